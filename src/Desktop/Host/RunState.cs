/*
 * Joins the active scene's name, the position of the object tagged Player and the run status
 * counters into one text, leaving out the hero or status part when it is absent.
 */
using System.Globalization;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;

namespace Vimo.Desktop.Host;

/// <summary>How a run stands after a frame, in one line: a recording writes it, its replay compares it.</summary>
public static class RunState
{
    public static string Of(EngineRuntime runtime)
    {
        var scene = SceneManager.GetActiveSceneOrNull();
        var hero = GameObject.FindWithTag("Player");
        var status = runtime.GetService<IRunStatus>();
        var text = new System.Text.StringBuilder(96);
        // The dash keeps the state from being empty, since the script parser rejects a check line
        // with no state words.
        text.Append(scene?.name ?? "-");
        if (hero != null)
        {
            var p = hero.transform.position;
            // Round-trip format in the invariant culture, so even the smallest drift in position
            // changes the text.
            text.Append(" hero ").Append(p.X.ToString("R", CultureInfo.InvariantCulture))
                .Append(' ').Append(p.Y.ToString("R", CultureInfo.InvariantCulture));
        }
        if (status != null)
            text.Append(" lives ").Append(status.Lives).Append(" coins ").Append(status.Coins).Append(" health ").Append(status.Health);
        return text.ToString();
    }
}
