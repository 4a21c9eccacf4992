/*
 * Holds the rules for rebinding: each action has two key places and two pad places, a new key goes
 * into the first, and one taken from another action is made good with a key the taker gives up.
 * The tests follow a binding from the Bindings object through the options file to the hero's jump
 * and the texts that name the keys. Most start from a fresh Bindings, so their expected strings
 * rest on the default keys.
 */
using Vimo.Engine.Input;
using Vimo.Game.Options;
using Vimo.Game.Props;
using Vimo.Game.Tests.Player;
using Vimo.Game.Texts;

namespace Vimo.Game.Tests.Options;

public sealed class BindingsTests
{
    /// <summary>
    /// Both places in order, as "Z,Space"; an empty second place reads "None".
    /// </summary>
    static string Keys(Bindings b, BoundAction a) => $"{b.KeyOf(a, 0)},{b.KeyOf(a, 1)}";

    /// <summary>
    /// The defaults are Space for Jump and LeftControl, LeftCommand for Fire. Binding Space to Fire
    /// moves LeftControl to the second place and pushes LeftCommand out, which goes to Jump in
    /// exchange for Space. A key the action already has only moves to the front, and nothing counts
    /// as taken.
    /// </summary>
    [Theory]
    [InlineData(BoundAction.Jump, Key.Z, null, "Z,Space", BoundAction.Fire, "LeftControl,LeftCommand")]
    [InlineData(BoundAction.Jump, Key.Space, null, "Space,None", BoundAction.Fire, "LeftControl,LeftCommand")]
    [InlineData(BoundAction.Fire, Key.LeftCommand, null, "LeftCommand,LeftControl", BoundAction.Jump, "Space,None")]
    // Taken from Jump, which keeps the key Fire let go of.
    [InlineData(BoundAction.Fire, Key.Space, BoundAction.Jump, "Space,LeftControl", BoundAction.Jump, "LeftCommand,None")]
    // Right would have no key left: the two swap.
    [InlineData(BoundAction.Left, Key.RightArrow, BoundAction.Right, "RightArrow,None", BoundAction.Right, "LeftArrow,None")]
    public void Binding_a_key_puts_it_first_and_never_leaves_an_action_without_one(
        BoundAction action, Key key, BoundAction? takenFrom, string keys, BoundAction other, string otherKeys)
    {
        var bindings = new Bindings();

        // The return value names the action that lost the key, or is null when no other action had
        // it.
        Assert.Equal(takenFrom, bindings.BindKey(action, key));
        Assert.Equal(keys, Keys(bindings, action));
        Assert.Equal(otherKeys, Keys(bindings, other));
    }

    [Fact]
    public void A_pad_button_taken_from_another_action_leaves_it_this_actions_old_one()
    {
        var bindings = new Bindings();

        Assert.Equal(BoundAction.Fire, bindings.BindPad(BoundAction.Jump, InputControlType.Action1));

        // Jump had only Action2 and hands it to Fire in exchange, so its second place stays empty.
        Assert.Equal((InputControlType.Action1, (InputControlType?)null), (bindings.PadOf(BoundAction.Jump, 0)!.Value, bindings.PadOf(BoundAction.Jump, 1)));
        Assert.Equal(InputControlType.Action2, bindings.PadOf(BoundAction.Fire, 0));
        bindings.Reset();
        Assert.True(bindings.IsDefault);
    }

    [Fact]
    public void Rebound_keys_are_saved_and_a_bad_name_keeps_that_actions_defaults()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vimo-bindings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string path = Path.Combine(folder, OptionsFile.FileName);
            var options = new GameOptions();
            options.bindings.BindKey(BoundAction.Jump, Key.Z);
            options.bindings.BindPad(BoundAction.Pause, InputControlType.Start);
            OptionsFile.Save(path, options);
            Assert.Equal(options.bindings.ToString(), OptionsFile.Load(path).bindings.ToString());

            // "Kettle" is no key, and "65" is a number, which .NET's enum parsing would accept as
            // a value. Either one sends both places of its action back to the defaults, while Jump
            // beside them still loads.
            File.WriteAllText(path, """{ "keys": { "Jump": ["Z", "Space"], "Fire": ["Kettle", "None"], "Left": ["65", "None"] } }""");
            var loaded = OptionsFile.Load(path);
            Assert.Equal("Z,Space", Keys(loaded.bindings, BoundAction.Jump));
            Assert.Equal("LeftControl,LeftCommand", Keys(loaded.bindings, BoundAction.Fire));
            Assert.Equal("LeftArrow,None", Keys(loaded.bindings, BoundAction.Left));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_hero_jumps_with_the_bound_key_only()
    {
        using var f = new HeroFixture();
        // Each bind moves the earlier key back one place: Space,None becomes Z,Space and then X,Z.
        // The jump with Z below therefore also shows that the second place works.
        OptionsService.Of(f.Runtime).options.bindings.BindKey(BoundAction.Jump, Key.Z);
        OptionsService.Of(f.Runtime).options.bindings.BindKey(BoundAction.Jump, Key.X); // Space is dropped now
        // The hero reads his bindings when he starts: a fresh one in the room.
        f.Hero.gameObject.SetActive(false);
        var hero = f.SpawnHero("Rebound", new Microsoft.Xna.Framework.Vector2(2f, 0f));
        // He must stand and be free to move first, or a missing jump with Space would prove
        // nothing.
        f.StepUntil(() => hero.canMove && hero.isGrounded);

        f.Hold(Key.Space);
        f.Step(2);
        f.Hold(Key.Space, false);
        Assert.True(hero.GetComponent<Vimo.Engine.Physics.Rigidbody2D>()!.velocity.Y < 1f);

        f.Step(5);
        f.Hold(Key.Z);
        f.Step();
        // The speed is read from the new hero's own body, one frame after the press, while it is
        // still near jumpForce.
        Assert.True(hero.GetComponent<Vimo.Engine.Physics.Rigidbody2D>()!.velocity.Y > hero.jumpForce / 2f);
    }

    [Fact]
    public void The_legend_keeps_its_words_for_the_games_own_keys_and_names_rebound_ones()
    {
        var bindings = new Bindings();
        // With the default bindings the very same array comes back, not a copy with equal words.
        Assert.Same(SignTexts.ControllerLegend, BoundKeyTexts.Legend(bindings));

        bindings.BindKey(BoundAction.Jump, Key.Z);
        bindings.BindKey(BoundAction.Left, Key.A);
        bindings.BindKey(BoundAction.Right, Key.D);
        string[] texts = BoundKeyTexts.Legend(bindings);

        // Only the first key of an action is named: Jump still has Space in its second place, but
        // the legend shows Z alone.
        Assert.Equal("A/D: run\nZ: jump\nCtrl: throw\nPad: B jump, A throw", texts[0]);
        Assert.Equal("A/D: laufen\nZ: springen\nStrg: werfen\nPad: B Sprung, A Wurf", texts[2]);
    }

    // The menu's Controls page keeps its own words for the default keys; rebound, its pad and keyboard lines name
    // the bound ones under their headings, and the rest of the page stays as written.
    [Theory]
    [InlineData(0, "JOYPAD\nUse the analog or digital stick for movement, Y to jump and A to shoot.\n\nKEYBOARD\nA/D for movement, Z to jump and Ctrl to shoot.")]
    [InlineData(2, "JOYPAD\nBenutze den Analog- oder den Digital-Stick für die Bewegung. Y zum springen, A zum schießen.\n\nTASTATUR\nA/D für die Steuerung, Z zum springen und Strg zum schießen.")]
    public void The_controls_page_names_rebound_keys_and_buttons_under_its_headings(int language, string tail)
    {
        // The page is picked by language number; the empty entry only keeps the third text at
        // index 2.
        string page = new[]
        {
            "Vimo supports touch screen controls and a wide range of common joypads and keyboards. \n\nTOUCHSCREEN\nPress the on-screen buttons to control the player. \n\nJOYPAD\nUse the analog or digital stick for movement, B button to jump and A button to shoot. \n\nKEYBOARD\nLeft/right arrow keys for movement, Space to jump and CTRL to shoot.",
            "",
            "Vimo unterstützt, neben dem Touch-Screen, eine große Auswahl von Joypads und Tastaturen. \n\nTOUCHSCREEN\nDu kannst den Spieler mit den Bildschirm-Buttons steuern.\n\nJOYPAD\nBenutze den Analog- oder den Digital-Stick für die Bewegung. B zum springen, A zum schießen.\n\nTASTATUR\nLinks-Rechts Pfeiler für die Steuerung, Space zum springen und STRG zum schießen.",
        }[language];
        var bindings = new Bindings();
        Assert.Same(page, BoundKeyTexts.ControlsPage(page, bindings, language));

        bindings.BindKey(BoundAction.Jump, Key.Z);
        bindings.BindKey(BoundAction.Left, Key.A);
        bindings.BindKey(BoundAction.Right, Key.D);
        // Action4 is shown as Y. Fire keeps its button, so the pad line still names A for
        // shooting.
        bindings.BindPad(BoundAction.Jump, InputControlType.Action4);
        string shown = BoundKeyTexts.ControlsPage(page, bindings, language);

        // Everything before the JOYPAD heading must come through letter for letter, the touch
        // screen part included.
        Assert.StartsWith(page[..page.IndexOf("\n\nJOYPAD", StringComparison.Ordinal)], shown);
        Assert.EndsWith(tail, shown);
    }
}
