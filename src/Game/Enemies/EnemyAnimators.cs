using Vimo.Engine.Animation;
using Vimo.Game.Common;

namespace Vimo.Game.Enemies;

/// <summary>Animators for enemies that idle in a loop and play a move on a trigger.</summary>
internal static class EnemyAnimators
{
    /// <summary>
    /// Idles in <paramref name="idle"/>; each trigger jumps to its clip from any state. A clip that plays once
    /// goes back to idle when it ends; a looping one holds until the next trigger. Without the sheet only the
    /// parameters exist, so the code that fires them still runs.
    /// </summary>
    public static AnimatorController IdleAndMoves(string name, string sheet, string idle, params (string trigger, string clip)[] moves)
    {
        var controller = new AnimatorController(name);
        foreach (var (trigger, _) in moves) controller.AddTrigger(trigger);
        if (EnemyArt.Clip(sheet, idle) is not { } idleClip) return controller;
        controller.AddState("Idle", idleClip);
        foreach (var (trigger, clipName) in moves)
        {
            if (EnemyArt.Clip(sheet, clipName) is not { } clip) continue;
            controller.AddState(trigger, clip);
            controller.AddAnyStateTransition(trigger).When(trigger);
            if (!clip.loop) controller.AddTransition(trigger, "Idle", hasExitTime: true);
        }
        return controller;
    }
}
