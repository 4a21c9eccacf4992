/*
 * Checks that a scene whose builder throws while it is being prepared still leads somewhere
 * playable: a level falls back to the map, the map to the menu, and without both the current scene
 * returns. The tests register a throwing builder under the scene's name, request it, and finish
 * with an ordinary change to prove that requests are accepted again.
 */
using Vimo.Engine;
using Vimo.Game.Common;

namespace Vimo.Game.Tests.Core;

/// <summary>A scene that cannot be prepared never leaves a black screen with every later change ignored.</summary>
public sealed class SceneFailureTests
{
    [Theory]
    [InlineData("Level4", SceneNames.LevelSelect)]
    [InlineData(SceneNames.LevelSelect, SceneNames.MainMenu)]
    public void A_refused_scene_goes_back_to_the_map_or_the_menu_and_later_changes_work(string broken, string fallback)
    {
        using var log = Vimo.Engine.Diagnostics.Debug.Capture();
        using var game = new GameFixture(leaveOut: broken);
        SceneManager.Register(broken, () => throw new InvalidDataException("Level4.tmj: layer 'Ground': width too large"));
        var state = game.Start();

        state.LoadSceneByName(broken);
        game.StepUntil(() => game.ActiveScene == fallback);

        // The exception text does not put the scene's name in quotes, so the quoted name has to
        // come from the code that logs the failure.
        Assert.Contains(log.Errors, e => e.Message.Contains($"'{broken}'") && e.Message.Contains("width too large"));
        state.LoadSceneByName("Level2");
        game.StepUntil(() => game.ActiveScene == "Level2");
    }

    [Fact]
    public void With_neither_map_nor_menu_the_current_scene_fades_back_in()
    {
        using var game = new GameFixture(null, "Level4", SceneNames.LevelSelect, SceneNames.MainMenu);
        SceneManager.Register("Level4", () => throw new InvalidDataException("missing template"));
        var state = game.Start();
        state.LoadSceneByName("Level1");
        game.StepUntil(() => game.ActiveScene == "Level1");

        state.LoadSceneByName("Level4");
        game.StepUntil(() => state.blackImage!.enabled && state.blackImage.alpha >= 1f);
        // Waiting for full black first makes sure this wait ends on the fade that follows the
        // failed load.
        game.StepUntil(() => !state.blackImage!.enabled);

        Assert.Equal("Level1", game.ActiveScene);
        state.LoadSceneByName("Level2");
        game.StepUntil(() => game.ActiveScene == "Level2");
    }
}
