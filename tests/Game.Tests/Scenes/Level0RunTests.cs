namespace Vimo.Game.Tests.Scenes;

public sealed class Level0RunTests
{
    [Fact]
    public void A_scripted_run_walks_jumps_the_step_falls_into_the_first_pit_and_respawns_at_the_start()
    {
        string input = Path.Combine(Path.GetTempPath(), "vimo-pit-" + Guid.NewGuid().ToString("N") + ".txt");
        // Right from the start, over the snail, onto the step at x = 28, on over its far edge into the pit at x = 38.
        File.WriteAllLines(input, ["0.5 press Right", "2.217 tap Space 0.3", "3.617 tap Space 0.3", "6.5 release Right"]);
        try
        {
            using var run = new HeadlessRun("--scene", "Level0", "--seconds", "10", "--input", input);
            var root = run.Report;
            Assert.Equal("Level0", run.Scene);
            Assert.Equal(4, root.GetProperty("lives").GetInt32());
            Assert.Equal(3, root.GetProperty("health").GetInt32());
            var hero = root.GetProperty("hero");
            Assert.InRange(hero.GetProperty("x").GetDouble(), 3.4, 3.6);      // back where he started
            Assert.InRange(hero.GetProperty("y").GetDouble(), 3.95, 4.1);     // standing on the ground
        }
        finally
        {
            File.Delete(input);
        }
    }
}
