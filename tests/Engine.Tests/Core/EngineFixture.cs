using Vimo.Engine;
using Vimo.TestKit;

namespace Vimo.Engine.Tests.Core;

/// <summary>A runtime with a build list of code-built scenes, stepped at a fixed frame time.</summary>
internal sealed class EngineFixture : IDisposable
{
    public readonly EngineRuntime Runtime = new();
    public readonly List<string> Calls = new();

    public EngineFixture() => Runtime.SetService(Calls);

    public int AddScene(string name, Action<Scene>? build = null) => SceneManager.Register(name, build ?? (_ => { }));

    public void Load(string name) => Assert.True(Runtime.LoadSceneNow(name));

    public void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(dt);
    }

    /// <summary>Steps until <paramref name="done"/> holds, failing after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> done, float dt = 1f / 60f, int maxFrames = 10_000) =>
        Runtime.StepUntil(done, dt, maxFrames);

    public void Dispose() => Runtime.Dispose();
}

/// <summary>Writes every lifecycle call it receives into the fixture's call list as "name.Call".</summary>
internal class Recorder : Component
{
    void Note(string call) => EngineRuntime.Current.GetService<List<string>>()?.Add($"{gameObject.name}.{call}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
