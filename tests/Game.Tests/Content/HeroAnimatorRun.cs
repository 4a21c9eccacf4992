using System.Globalization;
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Content;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Tests.Content;

/// <summary>
/// The hero's real animator, built from content/animators/hero.json over the baked sheet, driven by a script of
/// what the game sets: steps separated by '|'; "Name=value" sets a parameter, a bare name fires a trigger,
/// "wait" plays two seconds, every other step three frames.
/// </summary>
internal sealed class HeroAnimatorRun : IDisposable
{
    readonly EngineRuntime runtime = new();
    readonly Animator animator;

    public HeroAnimatorRun()
    {
        var atlases = new AtlasLibrary(ContentPaths.Get("sprites"));
        var controller = AnimatorFile.Load(ContentPaths.Get("animators", "hero.json"), atlases);
        SceneManager.Register("Animator", _ =>
        {
            var hero = new GameObject("Vimo");
            hero.AddComponent<SpriteRenderer>();
            hero.AddComponent<Animator>().controller = controller;
        });
        runtime.LoadSceneNow("Animator");
        animator = EngineObject.FindObjectOfType<Animator>()!;
        runtime.Frame(1f / 60f);
    }

    public string State => animator.GetCurrentStateName();

    public HeroAnimatorRun Run(string script)
    {
        foreach (var step in script.Split('|', StringSplitOptions.TrimEntries))
        {
            int frames = 3;
            foreach (var token in step.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (token == "wait") { frames = 120; continue; }
                var kv = token.Split('=');
                if (kv.Length == 1) animator.SetTrigger(kv[0]);
                else if (kv[1] is "true" or "false") animator.SetBool(kv[0], kv[1] == "true");
                else animator.SetFloat(kv[0], float.Parse(kv[1], CultureInfo.InvariantCulture));
            }
            for (int i = 0; i < frames; i++) runtime.Frame(1f / 60f);
        }
        return this;
    }

    public void Dispose() => runtime.Dispose();
}
