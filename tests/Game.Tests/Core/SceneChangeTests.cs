/*
 * Checks how the game leaves one scene for another: the overlay fades to black, the sound drops,
 * the scene loads, and a separate fade-in reverses it. Each test starts its own GameFixture,
 * requests a change through the object that Start returns, then steps frames until the active
 * scene or the overlay shows the result. A request only begins the change, so the arrival cannot
 * be asserted before frames are stepped.
 */
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Effects;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Tests.Core;

public sealed class SceneChangeTests
{
    [Fact]
    public void A_change_by_name_fades_to_black_and_the_next_scene_fades_back_in()
    {
        using var game = new GameFixture();
        var state = game.Start();
        AudioListener.volume = 1f;

        state.LoadSceneByName("Level2");
        game.StepUntil(() => game.ActiveScene == "Level2");

        Assert.Equal(0.2f, AudioListener.volume, 3);
        Assert.True(state.blackImage!.enabled);
        Assert.Equal(1f, state.blackImage.alpha);

        // Arrival leaves the overlay black, so the test calls FadeIn itself. The pixelation
        // belongs to that fade and has to be off again when the overlay goes.
        state.FadeIn();
        var pixelation = Camera2D.main!.GetComponent<PixelationEffect>()!;
        game.Step(2);
        Assert.True(pixelation.enabled);
        game.StepUntil(() => !state.blackImage.enabled);

        Assert.Equal(1f, AudioListener.volume);
        Assert.Equal(0f, state.blackImage.alpha);
        Assert.False(pixelation.enabled);
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1.1f)]
    public void A_change_takes_the_same_real_time_at_any_time_scale(float timeScale)
    {
        using var game = new GameFixture();
        var state = game.Start();
        Time.timeScale = timeScale;

        state.LoadSceneByName("Level1");
        // The frames are short so that the measured time overshoots little: 0.288 + 0.1 + 0.008
        // gives 0.396 s. A change counted in game time would need about 1.3 s at scale 0.3 and
        // miss the range.
        float seconds = game.StepUntil(() => game.ActiveScene == "Level1", dt: 0.004f);

        // Eight steps of 0.036 s, then 0.1 s, then the background load (two frames).
        Assert.InRange(seconds, 0.385f, 0.41f);
    }

    [Fact]
    public void A_change_by_build_position_loads_without_the_pause()
    {
        using var game = new GameFixture();
        var state = game.Start();

        state.LoadScene(GameManager.FirstLevelBuildIndex + 1);
        float seconds = game.StepUntil(() => game.ActiveScene == "Level1", dt: 0.004f);

        // 0.288 s of fading and 0.008 s of loading make 0.296; the upper limit leaves no room for
        // the 0.1 s pause.
        Assert.InRange(seconds, 0.285f, 0.3f);
    }

    [Fact]
    public void A_change_during_a_fade_in_stops_it_and_fades_out_from_clear()
    {
        using var game = new GameFixture();
        var state = game.Start();
        state.FadeIn();
        game.Step(4);
        Assert.InRange(state.blackImage!.alpha, 0.1f, 0.9f);

        state.LoadSceneByName("Level3");
        // Read before a frame is stepped, so the first fade step must happen inside the call, and
        // from clear rather than from the alpha reached so far.
        Assert.Equal(0.2f, state.blackImage.alpha);
        game.Step(30);

        Assert.True(state.blackImage.enabled, "the stopped fade-in must not hide the overlay");
        game.StepUntil(() => game.ActiveScene == "Level3");
        Assert.Equal(1f, state.blackImage.alpha);
    }

    [Fact]
    public void A_second_request_while_a_change_runs_is_ignored()
    {
        using var game = new GameFixture();
        var state = game.Start();

        state.LoadSceneByName("Level3");
        game.Step(3);
        state.LoadSceneByName("Level4");
        state.LoadScene(GameManager.FirstLevelBuildIndex + 5);
        game.StepUntil(() => game.ActiveScene == "Level3");
        // Sixty further frames would expose a request that had been queued instead of dropped.
        game.Step(60);

        Assert.Equal("Level3", game.ActiveScene);

        state.LoadSceneByName("Level4");              // once the scene is in, changes work again
        game.StepUntil(() => game.ActiveScene == "Level4");
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_fades()
    {
        using var game = new GameFixture();
        var state = game.Start();
        // Capture begins after Start, so messages from starting up cannot upset the count of one.
        using var log = Debug.Capture();

        state.LoadSceneByName("Level99");
        game.Step(30);

        Assert.Single(log.Errors);
        Assert.Contains("Level99", log.Errors[0].Message);
        Assert.False(state.blackImage!.enabled);
        Assert.Equal(SceneNames.LanguageSelect, game.ActiveScene);
    }

    [Fact]
    public void A_camera_without_pixelation_still_fades()
    {
        using var game = new GameFixture();
        var state = game.Start();
        EngineObject.Destroy(Camera2D.main!.GetComponent<PixelationEffect>());
        game.Step();
        AudioListener.volume = 1f;

        state.FadeIn();
        game.StepUntil(() => !state.blackImage!.enabled);

        Assert.Equal(1f, AudioListener.volume);
        Assert.Null(state.pixelation);
    }
}
