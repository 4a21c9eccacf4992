/*
 * Sets up the UI scene that the tests share and drives it frame by frame. The constructor
 * registers the scripted input, loads a scene whose builder creates the canvas and event system,
 * and steps once. Tests then add widgets, set flags on Input, step F, and read Focused, Clicks or
 * the result of Draw. Disposing the scene disposes the engine fixture.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Tests.Core;
using Vimo.Engine.UI;

namespace Vimo.Engine.Tests.UI;

/// <summary>A loaded scene with a canvas, an event system fed by scripted input, and helpers to place buttons.</summary>
internal sealed class UiScene : IDisposable
{
    public readonly EngineFixture F = new();
    public readonly ScriptedUiInput Input;
    public Canvas Canvas = null!;
    public EventSystem Events = null!;
    public readonly Dictionary<string, int> Clicks = new();

    public UiScene(Action<UiScene>? build = null)
    {
        Input = new ScriptedUiInput(F.Runtime);
        F.Runtime.SetService<IUiNavigationInput>(Input);
        F.AddScene("Ui", _ =>
        {
            Canvas = new GameObject("Canvas").AddComponent<Canvas>();
            Events = new GameObject("EventSystem").AddComponent<EventSystem>();
            // Runs after Canvas and Events are assigned, so the callback can already use Add and
            // Button.
            build?.Invoke(this);
        });
        F.Load("Ui");
        F.Step();
    }

    public T Add<T>(string name, float x, float y, float w, float h, Transform? parent = null) where T : UiElement, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent ?? Canvas.transform);
        var e = go.AddComponent<T>();
        // With anchor and pivot both zero, x and y are the offset of the element's top-left corner
        // from that of its parent.
        e.anchor = Vector2.Zero;
        e.pivot = Vector2.Zero;
        e.anchoredPosition = new Vector2(x, y);
        e.size = new Vector2(w, h);
        return e;
    }

    /// <summary>A 40 × 20 button whose clicks are counted under its name.</summary>
    public Button Button(string name, float x, float y, Transform? parent = null)
    {
        var b = Add<Button>(name, x, y, 40, 20, parent);
        // Counts are kept by name, so names must be unique within a scene: a second button of the
        // same name would reset and share the counter.
        Clicks[name] = 0;
        b.onClick.AddListener(() => Clicks[name]++);
        return b;
    }

    /// <summary>
    /// Takes two frames, press then release, since the flags are cleared after each step. Different
    /// points imitate a drag between them.
    /// </summary>
    public void Click(Vector2 down, Vector2 up)
    {
        Input.pointerPosition = down;
        Input.pointerPressed = true;
        F.Step();
        Input.pointerPosition = up;
        Input.pointerReleased = true;
        F.Step();
    }

    public void Click(Vector2 at) => Click(at, at);

    public GameObject? Focused => Events.currentSelectedGameObject;

    public RecordingDrawContext Draw()
    {
        var ctx = new RecordingDrawContext();
        F.Runtime.ReadOnlyPass(() => Canvas.DrawUi(ctx));
        return ctx;
    }

    public void Dispose() => F.Dispose();
}
