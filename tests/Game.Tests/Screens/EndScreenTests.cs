/*
 * Checks the game-over and game-won screens by building them inside a headless game and reading
 * back their texts, sprites, flags and sounds. The nested Screens class owns one running game;
 * Enter dirties the state a screen is expected to repair, loads the scene and hands back its
 * EndScreen. A test then steps frames, presses the button by method call or key, and compares what
 * the game state, the preferences and the played voices show. Whatever a screen reads while it is
 * being built, such as language, play time and found flags, is set before Enter. Each test makes
 * its own Screens and disposes it, so click counts and stored values start afresh.
 */
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Input;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.Game.Scenes;
using Vimo.Game.Screens;
using Vimo.Game.Texts;

namespace Vimo.Game.Tests.Screens;

public sealed class EndScreenTests
{
    /// <summary>The game's build with the real end screens in place of the empty rooms.</summary>
    sealed class Screens : IDisposable
    {
        /// <summary>
        /// As a field initialiser this runs before the constructor body, so the fixture exists by
        /// the time the real builders are registered.
        /// </summary>
        public readonly GameFixture Game = new(null, SceneNames.GameOver, SceneNames.GameWon);
        public readonly GameManager State;

        public Screens()
        {
            // Both builders are registered before the game starts and before any test loads a
            // scene, so LoadSceneNow in Enter reaches the real screens.
            SceneManager.Register(SceneNames.GameOver, EndScreens.BuildGameOver);
            SceneManager.Register(SceneNames.GameWon, EndScreens.BuildGameWon);
            State = Game.Start();
        }

        /// <summary>
        /// Loads an end screen at once, without the menu's route, and steps one frame so that its
        /// objects have run before the test reads them. It relies on the object named
        /// ScreenObjectName carrying an EndScreen, and the game-won test casts the result further
        /// to GameWon.
        /// </summary>
        public EndScreen Enter(string scene, int language = 0)
        {
            State.currentGameLanguage = language;
            // The flag is cleared and the speed set to 0.3 on purpose: a test that later finds
            // gameOver true and the speed equal to gameSpeed knows that the screen did it.
            State.gameOver = false;
            Time.timeScale = 0.3f;
            Assert.True(Game.Runtime.LoadSceneNow(scene));
            Game.Step();
            return GameObject.Find(EndScreens.ScreenObjectName)!.GetComponent<EndScreen>()!;
        }

        /// <summary>
        /// Counts by clip name over the voices the headless audio has recorded, so it is a running
        /// total and not the clicks since the last call. A test that expects one click therefore
        /// first checks that the locked press left it at zero.
        /// </summary>
        public int Clicks()
        {
            int n = 0;
            foreach (HeadlessVoice v in AudioSystem.Of(Game.Runtime).Headless!.Played)
                if (v.ClipName == "menu_click") n++;
            return n;
        }

        public void Dispose() => Game.Dispose();
    }

    // "Post score" and "Share" looked alike; each now carries its own mark, and the line for a page no browser
    // took waits empty under them.
    [Fact]
    public void The_two_share_buttons_carry_different_marks()
    {
        using var s = new Screens();
        s.Enter(SceneNames.GameWon, language: 1);
        // The mark is the sprite on the button's child named Icon, not the button's own sprite,
        // which shows its focus state.
        string Mark(string button) => GameObject.Find(button)!.transform.Find("Icon")!.gameObject.GetComponent<Image>()!.sprite!.name;
        Assert.Equal("icon_post", Mark("PostButton"));
        Assert.Equal("icon_share", Mark("FeedButton"));
        Assert.Equal("", GameObject.Find(EndScreens.ShareStatusName)!.GetComponent<Text>()!.text);
    }

    // The end screens drew a plain yellow box around the focused button, unlike every other menu.
    [Theory]
    [InlineData(SceneNames.GameOver)]
    [InlineData(SceneNames.GameWon)]
    public void The_focused_button_wears_the_menus_gold_ring_and_no_box(string scene)
    {
        using var s = new Screens();
        s.Enter(scene);
        s.Game.Step();
        var button = GameObject.Find(EndScreens.ButtonName)!.GetComponent<Button>()!;
        Assert.True(button.isSelected);
        Assert.Equal("button_focused", button.sprite!.name);
        Assert.Equal(0, button.focusOutlineWidth);
    }

    // French "Partie terminée" ran into the painted moon; the lines' panel let the sky show through.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_game_over_heading_ends_before_the_moon_in_every_language_over_an_opaque_panel(int language)
    {
        using var s = new Screens();
        s.Enter(SceneNames.GameOver, language);
        var title = GameObject.Find("Title")!.GetComponent<Text>()!;
        Assert.Equal(EndScreenTitles.GameOver[language], title.text);
        // The right edge comes from the width of the words, not of the text's rectangle: centre
        // plus half the preferred width. A centre at 460 with words 300 wide would end at 610. The
        // sum holds only while the text is centred in its rectangle.
        float right = title.canvasRect.Center.X + title.preferredSize.X / 2f;
        Assert.True(right <= EndScreens.GameOverMoonLeft, $"\"{title.text}\" ends at {right}");
        // The heading may shift up to 40 units left to clear the moon, but not right of the
        // middle.
        Assert.InRange(title.canvasRect.Center.X, Canvas.Width / 2f - 40f, Canvas.Width / 2f); // still about centred
        Assert.Equal(255, GameObject.Find("TextPanel")!.GetComponent<Image>()!.color.A);
    }

    /// <summary>
    /// Follows the button through both states: a press while locked must neither click nor leave,
    /// and after the unlock exactly one press counts.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.GameOver)]
    [InlineData(SceneNames.GameWon)]
    public void An_end_screen_ends_the_game_restores_the_speed_and_unlocks_its_button_after_one_second(string scene)
    {
        using var s = new Screens();
        EndScreen screen = s.Enter(scene);

        Assert.True(s.State.gameOver);
        Assert.Equal(1, s.Game.Prefs.GetInt(PreferenceKeys.GameOver));
        Assert.Equal(s.State.gameSpeed, Time.timeScale);

        // A press while locked only drops the tracking list.
        s.Game.Step(30);
        // Gives the locked press a list to drop; without it the null check below would prove
        // nothing.
        new GameObject("Tracker").AddComponent<ObjectsTrackingController>();
        screen.BackToMainMenu();
        s.Game.Step();
        Assert.Null(ObjectsTrackingController.instance);
        Assert.False(screen.playerCanClick);
        Assert.Equal(0, s.Clicks());

        s.Game.StepUntil(() => screen.playerCanClick);
        screen.BackToMainMenu();
        // The second press comes before another frame is stepped, so the screen itself has to
        // ignore repeats and not rely on the scene having changed. One click in total shows that
        // it does.
        screen.BackToMainMenu();
        Assert.Equal(1, s.Clicks());
        Assert.Equal(SceneNames.MainMenu, s.State.nextSceneName);
        s.Game.StepUntil(() => s.Game.ActiveScene == SceneNames.MainMenu);
    }

    /// <summary>
    /// On the game-over screen the hint stands in scoreTextUI, the same field that carries the
    /// headline on the game-won screen.
    /// </summary>
    [Theory]
    [InlineData(0, "Short of lives?\nHoard them in the early levels.", "Main Menu")]
    [InlineData(2, "Nicht genug Leben?\nSammle mehr davon in den ersten Levels.", "Hauptmenü")]
    [InlineData(5, "Está sem vidas?\nAcumule-as nas primeiras fases.", "Menu principal")]
    public void The_game_over_screen_speaks_the_players_language(int language, string hint, string button)
    {
        using var s = new Screens();
        EndScreen screen = s.Enter(SceneNames.GameOver, language);
        Assert.Equal(hint, screen.scoreTextUI!.text);
        Assert.Equal(button, screen.buttonText!.text);
    }

    /// <summary>
    /// Fractions of a second are cut, not rounded: 3725.9 s is 1 h 2 min 5.9 s and reads 01:02:05.
    /// </summary>
    [Theory]
    [InlineData(0, 3725.9f, "Well done, your final score is", "Game time   01:02:05")]
    [InlineData(3, 59.99f, "Super gemeet, däi Score ass", "Spillzäit   00:00:59")]
    [InlineData(4, 93600f, "Bien hecho, su puntaje final es", "Tiempo de juego   1.02:00:00")]
    public void The_game_won_screen_shows_the_headline_the_play_time_and_the_score(int language, float playTime, string headline, string timeLine)
    {
        using var s = new Screens();
        s.State.totalGameTime = playTime;
        // Every counted cave and letter but no artefact gives 88. The flags and the play time go
        // in before Enter, because the score is worked out once the screen runs.
        for (int i = 0; i < 15; i++) s.State.cavesFound[i] = true;
        for (int i = 0; i < 21; i++) s.State.vimoFoundInLevels[i] = true;

        var screen = (GameWon)s.Enter(SceneNames.GameWon, language);

        Assert.Equal(headline, screen.scoreTextUI!.text);
        Assert.Equal(timeLine, screen.timeTitle!.text);
        Assert.Equal("88%", screen.theGameStats!.percentageText!.text);
        Assert.Equal(88, s.Game.Prefs.GetInt(PreferenceKeys.BestScore));
    }

    [Fact]
    public void The_button_has_the_focus_and_Enter_takes_the_player_to_the_main_menu_once_unlocked()
    {
        using var s = new Screens();
        EndScreen screen = s.Enter(SceneNames.GameOver);
        VirtualInput keys = InputSystem.Of(s.Game.Runtime).Virtual!;

        Assert.Equal(EndScreens.ButtonName, EventSystem.current!.currentSelectedGameObject!.name);
        // The button already has the focus here, so only the lock can keep this key press from
        // clicking.
        keys.Tap(Key.Return);
        s.Game.Step(2);
        Assert.Equal(0, s.Clicks());

        // The same key is tapped again after the unlock; the final count of one covers both taps.
        s.Game.StepUntil(() => screen.playerCanClick);
        keys.Tap(Key.Return);
        s.Game.StepUntil(() => s.Game.ActiveScene == SceneNames.MainMenu);
        Assert.Equal(1, s.Clicks());
    }
}
