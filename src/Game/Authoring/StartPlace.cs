using System.Globalization;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Rendering;
using Vimo.Game.Core;

namespace Vimo.Game.Authoring;

/// <summary>
/// Where a run starts inside a level (the command line's <c>--at</c>): a checkpoint by its name or by its order
/// from the left (1 is the first), or a position <c>X,Y</c> in world units. At a checkpoint the hero stands where
/// he would come back after a fall there, and comes back there; at a position he stands there (lifted out of any
/// ground) and comes back there too.
/// </summary>
public sealed class StartPlace
{
    public string? checkpoint { get; private init; }
    public int order { get; private init; }
    public Vector2? position { get; private init; }

    public override string ToString() => position is { } p ? $"{p.X.ToString(CultureInfo.InvariantCulture)},{p.Y.ToString(CultureInfo.InvariantCulture)}" : checkpoint ?? order.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads "Checkpoint2", "2" or "41.5,3"; null and a reason when it is none of them.</summary>
    public static StartPlace? Parse(string text, out string? error)
    {
        error = null;
        text = text.Trim();
        var parts = text.Split(',');
        if (parts.Length == 2)
        {
            if (Number(parts[0]) is float x && Number(parts[1]) is float y) return new StartPlace { position = new Vector2(x, y) };
            error = $"'{text}' is not a position X,Y in world units (two numbers, e.g. 41.5,3)";
            return null;
        }
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
        {
            if (n >= 1) return new StartPlace { order = n };
            error = $"checkpoints are counted from 1 (got {text})";
            return null;
        }
        if (text.Length == 0 || parts.Length > 2)
        {
            error = $"'{text}' names no checkpoint and is no position X,Y";
            return null;
        }
        return new StartPlace { checkpoint = text };
    }

    static float? Number(string s) =>
        float.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : null;

    /// <summary>Moves the hero (and the camera with him) in the level just built, before it starts; the reason when it cannot.</summary>
    public string? Apply()
    {
        var hero = EngineObject.FindObjectOfType<PlayerController>();
        if (hero == null) return $"the scene '{SceneManager.GetActiveSceneOrNull()?.name}' has no hero to place";
        Vector3 at;
        if (position is { } p) at = HeroPlacement.FreeSpotAbove(new Vector3(p.X, p.Y, 0f));
        else
        {
            var flags = Checkpoints();
            var flag = checkpoint != null ? flags.Find(f => f.gameObject.name == checkpoint) : order <= flags.Count ? flags[order - 1] : null;
            if (flag == null)
            {
                string names = flags.Count == 0 ? "it has none" : "it has " + string.Join(", ", flags.Select((f, i) => $"{i + 1} {f.gameObject.name}"));
                return $"--at {this}: no such checkpoint in '{SceneManager.GetActiveSceneOrNull()?.name}' ({names})";
            }
            hero.SetRespawnAt(flag.transform.position);
            at = HeroPlacement.FreeSpotAbove(hero.respawnPosition);
        }
        HeroPlacement.MoveTo(hero, at);
        if (Camera2D.main is { } camera) camera.transform.position = new Vector3(at.X, at.Y, camera.transform.position.Z);
        return null;
    }

    /// <summary>The level's checkpoints from left to right.</summary>
    public static List<CheckpointController> Checkpoints()
    {
        var flags = new List<CheckpointController>();
        EngineObject.FindObjectsOfType(flags);
        flags.Sort((a, b) => a.transform.position.X.CompareTo(b.transform.position.X));
        return flags;
    }
}
