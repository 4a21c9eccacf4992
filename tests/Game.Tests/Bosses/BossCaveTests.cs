/*
 * Plays a boss level headless from its start, through the cave under the hay and back, and checks
 * what the return finds. HeadlessRun drives Steer, which logs each change of scene and picks the
 * key to hold from how many scenes it has logged. On the third entry it samples boss, hay and hero
 * once and quits; the asserts then read those samples and the saved values.
 */
using Microsoft.Xna.Framework.Input;
using Vimo.Desktop.Host;
using Vimo.Engine;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Core;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Bosses;

public sealed class BossCaveTests
{
    [Theory]
    [InlineData("Level5", 5f, 9f)]
    [InlineData("Level15", -8f, -4f)]
    public void Before_the_fight_the_hay_hides_a_cave_and_back_from_it_the_boss_is_waiting_again(string level, float backFrom, float backTo)
    {
        var scenes = new List<string>();
        bool bossWaiting = false, heapThere = false;
        float backAt = float.NaN;
        Keys? held = null;
        void Hold(GameSession session, Keys? key)
        {
            // Only changes are sent, and the old key goes up before the new one goes down, so two
            // directions are never held together.
            if (held == key) return;
            if (held is { } old) session.Apply(InputChange.ForKey(old, false));
            if (key is { } now) session.Apply(InputChange.ForKey(now, true));
            held = key;
        }
        void Steer(GameSession session)
        {
            string scene = SceneManager.GetActiveScene().name;
            // Compared with the last entry only, so coming back to the level adds a third entry
            // instead of being taken for the first.
            if (scenes.Count == 0 || scenes[^1] != scene) scenes.Add(scene);
            var hero = EngineObject.FindObjectOfType<PlayerController>();
            // NaN in backAt means nothing sampled yet; waiting for canMove puts the sample after
            // the entry has handed over control.
            if (scenes.Count == 3 && hero != null && hero.canMove && float.IsNaN(backAt))
            {
                var boss = EngineObject.FindObjectOfType<BossController>();
                bossWaiting = boss != null && !boss.isAlive && boss.myHealth > 0;
                heapThere = GameObject.Find("BossCaveHidden") != null && GameObject.Find("BossCaveVisible") == null;
                backAt = hero.transform.position.X;
                session.RequestQuit();
            }
            // Left on the ledge into the hay, then right through the cellar to its way out.
            Hold(session, scenes.Count == 1 ? Keys.Left : scenes.Count == 2 ? Keys.Right : null);
        }

        using var run = new HeadlessRun(null, Steer, "--scene", level, "--seconds", "60");
        Assert.Equal([level, level + "Bonus", level], scenes);
        Assert.True(bossWaiting, "back from the cave the boss waits for its cut-scene");
        Assert.True(heapThere, "the hay hides the cave again");
        Assert.InRange(backAt, backFrom, backTo);
        Assert.Equal(0, run.Saved.GetInt("cavesFound" + level["Level".Length..]));
    }
}
