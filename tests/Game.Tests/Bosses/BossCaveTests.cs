using Microsoft.Xna.Framework.Input;
using Vimo.Desktop.Host;
using Vimo.Engine;
using Vimo.Game.Bosses.FireCoach;
using Vimo.Game.Core;
using Vimo.Game.Tests.Scenes;

namespace Vimo.Game.Tests.Bosses;

public sealed class BossCaveTests
{
    [Fact]
    public void Before_the_fight_the_hay_hides_a_cave_and_back_from_it_the_coach_is_waiting_again()
    {
        var scenes = new List<string>();
        bool coachWaiting = false, heapThere = false;
        float backAt = float.NaN;
        Keys? held = null;
        void Hold(GameSession session, Keys? key)
        {
            if (held == key) return;
            if (held is { } old) session.Apply(InputChange.ForKey(old, false));
            if (key is { } now) session.Apply(InputChange.ForKey(now, true));
            held = key;
        }
        void Steer(GameSession session)
        {
            string scene = SceneManager.GetActiveScene().name;
            if (scenes.Count == 0 || scenes[^1] != scene) scenes.Add(scene);
            var hero = EngineObject.FindObjectOfType<PlayerController>();
            if (scenes.Count == 3 && hero != null && hero.canMove && float.IsNaN(backAt))
            {
                var coach = EngineObject.FindObjectOfType<FireCoachController>();
                coachWaiting = coach != null && !coach.isAlive && coach.myHealth > 0;
                heapThere = coach?.caveHidden?.activeSelf == true && coach.caveVisible?.activeSelf == false;
                backAt = hero.transform.position.X;
                session.RequestQuit();
            }
            // Left on the ledge into the hay, then right through the cellar to its way out.
            Hold(session, scenes.Count == 1 ? Keys.Left : scenes.Count == 2 ? Keys.Right : null);
        }

        using var run = new HeadlessRun(null, Steer, "--scene", "Level5", "--seconds", "60");
        Assert.Equal(["Level5", "Level5Bonus", "Level5"], scenes);
        Assert.True(coachWaiting, "back from the cave the coach waits for its cut-scene");
        Assert.True(heapThere, "the hay hides the cave again");
        Assert.InRange(backAt, 5f, 9f);
        Assert.Equal(0, run.Saved.GetInt("cavesFound5"));
    }
}
