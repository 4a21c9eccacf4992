/*
 * Sets up a box-shaped trigger area with a text label above it. Template builds the collider, the
 * component and the child label, and accepts a message and a size that are written to the new
 * object. At run time Awake finds the label, entering shows and logs the message, and leaving
 * restores the label's starting text.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Physics;
using Vimo.Engine.UI;

namespace Vimo.Desktop.Demo;

/// <summary>A trigger area that writes its message to the log when something enters or leaves it.</summary>
public sealed class DemoTrigger : Component
{
    public const string ClassName = "DemoTrigger";

    public string message = "";
    /// <summary>
    /// Counts entries only; leaving does not lower it.
    /// </summary>
    public int entered;

    public static Template Template() => new Template(ClassName, go =>
        {
            go.AddComponent<BoxCollider2D>().isTrigger = true;
            go.AddComponent<DemoTrigger>();
            var label = new GameObject("Label");
            label.transform.SetParent(go.transform, false);
            label.transform.localPosition = new Vector3(0f, 2f, 0f);
            var text = label.AddComponent<WorldText>();
            text.text = "trigger";
            text.effect = Engine.Text.TextEffect.Shadow;
            text.effectColor = new Color(0x1a, 0x14, 0x23);
        })
        .Accepts<string>("message", (go, text) => go.GetComponent<DemoTrigger>()!.message = text)
        .Accepts<Vector2>("size", (go, size) => go.GetComponent<BoxCollider2D>()!.size = size);

    /// <summary>
    /// Null when no WorldText is found among the children; the handlers then skip the label and
    /// still log.
    /// </summary>
    WorldText? label;

    protected override void Awake() => label = GetComponentInChildren<WorldText>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // No tag or layer is tested here, so whatever collider the engine reports counts as an
        // entry.
        entered++;
        if (label != null) label.text = message;
        Debug.Log($"{name}: {other.name} entered. {message}");
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (label != null) label.text = "trigger";
        Debug.Log($"{name}: {other.name} left");
    }
}
