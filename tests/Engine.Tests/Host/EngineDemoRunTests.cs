/*
 * Plays the EngineDemo scene headless from a key script and judges the run by the two files it
 * leaves behind. The command line is parsed into options, a GameSession starts from them,
 * DesktopPlatform is installed on the session, and HeadlessHost runs it to the end. The JSON
 * report then gives the frame count and the hero's position, and vimo.log in the data folder shows
 * that the trigger fired.
 */
using System.Text.Json;
using Vimo.Desktop.Host;
using Vimo.Desktop.Platform;
using Vimo.Engine.Tests.Storage;

namespace Vimo.Engine.Tests.Host;

public sealed class EngineDemoRunTests
{
    [Fact]
    public void A_scripted_headless_run_walks_the_body_into_the_trigger_and_reports_where_it_stands()
    {
        using var folder = new TempFolder();
        string input = folder.File("walk.txt"), report = folder.File("report.json");
        // Walk right for 5.4 s (27 units from x = 3.5) with a hop on the way: the body ends inside the trigger.
        File.WriteAllLines(input, ["0.2 press Right", "1.0 tap Space 0.1", "5.6 release Right"]);
        var options = HostOptions.Parse(
            ["--headless", "--scene", "EngineDemo", "--seconds", "6.5", "--input", input, "--report", report, "--data-dir", folder.Path],
            out string? parseError)!;
        Assert.Null(parseError);

        using (var session = GameSession.Start(options, out string? startError))
        {
            Assert.Null(startError);
            // Installed after the session it needs and before the run. Being declared later, it is
            // also disposed before the session.
            using var platform = DesktopPlatform.Install(session!, devices: false);
            HeadlessHost.Run(session!, null);
        }

        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal("EngineDemo", root.GetProperty("scene").GetString());
        // 6.5 seconds at 60 frames per second make 390 frames.
        Assert.Equal(390, root.GetProperty("frames").GetInt32());
        var hero = root.GetProperty("hero");
        // The walk ends near 3.5 + 27 = 30.5, and the range leaves some room around that.
        Assert.InRange(hero.GetProperty("x").GetDouble(), 29.8, 30.8);
        Assert.InRange(hero.GetProperty("y").GetDouble(), 1.9, 2.05);   // standing on the floor, top at y = 2
        string log = File.ReadAllText(folder.File("vimo.log"));
        Assert.Contains("Trigger: Body entered. You found the trigger.", log);
    }
}
