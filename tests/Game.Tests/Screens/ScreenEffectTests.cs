/*
 * Checks effects that level objects show to the player: a breaking lamp, looks by time of day,
 * popping counters, signs, speech areas and fireworks. Objects are built from templates or by hand
 * inside a PickupRoom or a LevelScene, stepped for some frames, then found again by reference or
 * name. For a LevelScene, Extras must be set before Enter, which runs it while the level is being
 * built. Several tests repeat an event to show that its effect comes only once.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;
using Vimo.Game.Tests.Collectibles;
using Vimo.Game.Tests.Core;
using Vimo.Game.Common;
using Vimo.Game.Props;
using Vimo.Game.Texts;

namespace Vimo.Game.Tests.Screens;

public sealed class ScreenEffectTests
{
    [Fact]
    public void A_street_lamp_shot_twice_breaks_once()
    {
        using var room = new PickupRoom();
        var lamp = SignTemplates.StreetLamp().Build("Lamp", new Vector3(8f, 0f, 0f)).GetComponent<StreetLamp>()!;
        room.Step();
        // The glass is hit 2.5 units above the lamp's foot, so the bullets are placed there and
        // not at its position.
        Vector3 head = lamp.transform.position + new Vector3(0f, 2.5f, 0f);

        for (int shot = 0; shot < 2; shot++)
        {
            var bullet = new GameObject("Bullet") { tag = "Bullet", layer = GameLayers.Bullets };
            bullet.transform.position = head;
            // A kinematic body is not pulled down by gravity, so the bullet stays on the head
            // while the contact is found.
            bullet.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            bullet.AddComponent<CircleCollider2D>().radius = 0.2f;
            room.Step(2);
            // Removing the bullet and stepping on ends the first contact, so the second bullet
            // makes a new hit. A lamp that still reacted would play the sound twice.
            EngineObject.Destroy(bullet);
            room.Step(2);
        }

        Assert.True(lamp.dead);
        Assert.Equal(GameLayers.Inactive, lamp.gameObject.layer);
        // A destroyed engine object counts as false although the reference remains; this turns it
        // into a real null for the assertion.
        Assert.Null(lamp.glow ? lamp.glow : null);
        Assert.Equal(1, room.Level.Plays("glass_smash"));
        // The head swings through the broken frames.
        Assert.StartsWith("lamp_broken", lamp.GetComponent<SpriteRenderer>()!.sprite!.name);
    }

    [Theory]
    [InlineData("Level2", 1, "look1")]
    [InlineData("Level3Bonus", 1, "scene")] // caves keep the look the scene gives
    public void Day_time_sprites_follow_the_level_but_keep_their_look_in_caves(string scene, int dayTime, string expected)
    {
        using var level = new LevelScene();
        // Every sprite is a single white pixel; only the name tells them apart, and the final
        // assertion compares names.
        Sprite Named(string n) => new(n, new Texture(n, 1, 1, [0xffffffffu]), new Rectangle(0, 0, 1, 1), Vector2.Zero);
        Sprite own = Named("scene");
        Sprite[] looks = [Named("look0"), Named("look1"), Named("look2")];
        level.Extras = _ =>
        {
            var go = new GameObject("Tree");
            go.AddComponent<SpriteRenderer>().sprite = own;
            go.AddComponent<SpriteDaytime>().mySprite = looks;
        };
        // The game is started by hand so that dayTime is in place before Enter builds the tree.
        // With dayTime 1, Level2 picks looks[1], while the bonus cave keeps the sprite called
        // scene.
        level.State = level.Game.Start();
        level.State.dayTime = dayTime;
        level.Enter(scene);
        level.Game.Step();

        Assert.Equal(expected, GameObject.Find("Tree")!.GetComponent<SpriteRenderer>()!.sprite!.name);
    }

    [Fact]
    public void The_lives_counter_pops_with_fireworks_and_the_coin_counter_only_pops()
    {
        using var room = new PickupRoom();
        ScaleEffect Pop(Text counter)
        {
            var effect = counter.gameObject.AddComponent<ScaleEffect>();
            // Both counters get the same sparks, so their absence after a coin is down to how
            // coins are handled and not to a missing effect.
            effect.fireWorksParticles = EffectTemplates.Find(EffectTemplates.LivesSparks);
            return effect;
        }
        room.Manager.scaleCoinsText = Pop(room.Manager.coinText!);
        room.Manager.scaleLivesText = Pop(room.Manager.livesText!);
        room.Step();

        room.Manager.AddCoins();
        // The counter jumps to 1.4 within the call itself, before a frame is stepped, and is back
        // at 1 three frames later.
        Assert.Equal(1.4f, room.Manager.coinText!.transform.localScale.X, 3);
        room.Step(3);
        Assert.Equal(1f, room.Manager.coinText.transform.localScale.X, 3);
        Assert.Null(GameObject.Find("LivesFireworks(Clone)"));

        room.Manager.AddLives(1);
        Assert.Equal(1.4f, room.Manager.livesText!.transform.localScale.X, 3);
        room.Step(3);
        Assert.Equal(1f, room.Manager.livesText.transform.localScale.X, 3);
        Assert.NotNull(GameObject.Find("LivesFireworks(Clone)"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void Signs_and_the_legend_show_the_chosen_language(int language)
    {
        using var level = new LevelScene();
        level.Extras = _ =>
        {
            var sign = SignTemplates.Sign().Build("Sign", new Vector3(4f, 0f, 0f));
            // The property is looked up on the template but set on the built object. Its value is
            // a key; the language given to Enter picks the entry from that key's table.
            SignTemplates.Sign().TryGetProperty("text", out var text);
            text.Set(sign, SignTexts.Jump);
            SignTemplates.Legend().Build("Legend", new Vector3(8f, 0f, 0f));
        };
        level.Enter("Level0", language: language);

        Assert.Equal(SignTexts.Get(SignTexts.Jump)![language], GameObject.Find("Sign")!.GetComponentInChildren<WorldText>()!.text);
        Assert.Equal(SignTexts.ControllerLegend[language], GameObject.Find("Legend")!.GetComponentInChildren<WorldText>()!.text);
    }

    [Fact]
    public void A_speech_area_crossed_twice_shows_its_line_once()
    {
        using var room = new PickupRoom();
        var area = SpeechTemplatesOnHero(room, out var trigger);
        room.Step(2);
        Assert.Equal(SignTexts.Get(SignTexts.Run)![0], room.Manager.speechText!.text);

        // The line is blanked by hand, so a second showing would put text back and be noticed.
        room.Manager.speechText.text = "";
        // The area moves and the hero stays. Two frames away and two frames back make a complete
        // second crossing.
        area.transform.position = room.HeroAt + new Vector3(10f, 0f, 0f);
        room.Step(2);
        area.transform.position = room.HeroAt;
        room.Step(2);
        Assert.Equal("", room.Manager.speechText.text);
        // The component has removed itself after its first use, which is why it tests as false.
        Assert.False(trigger);
    }

    static GameObject SpeechTemplatesOnHero(PickupRoom room, out SpeechTextContent trigger)
    {
        var template = SignTemplates.SpeechTrigger();
        var go = template.Build("Speech", room.HeroAt);
        template.TryGetProperty("text", out var text);
        text.Set(go, SignTexts.Run);
        trigger = go.GetComponent<SpeechTextContent>()!;
        return go;
    }

    [Fact]
    public void Rockets_rise_burst_once_they_fall_and_keep_coming()
    {
        using var room = new PickupRoom();
        // A fixed seed makes the launches the same on each run, so the minimum counts below are
        // stable.
        Rand.Seed(7);
        EffectTemplates.Spawner().Build("Spawner", new Vector3(0f, 0f, 0f));
        var rockets = new List<FireWorks>();
        int launched = 0;
        var seen = new HashSet<FireWorks>();
        for (int frame = 0; frame < 400; frame++)
        {
            room.Step();
            rockets.Clear();
            EngineObject.FindObjectsOfType(rockets);
            foreach (var r in rockets)
            {
                // Add returns true only for a rocket not met before, so one that lives for many
                // frames is counted once.
                if (seen.Add(r)) launched++;
                Assert.False(r.hasBurst && r.myRigidBody!.velocity.Y > 0f);
            }
        }
        Assert.True(launched >= 3, $"only {launched} rockets");
        // The set keeps references to rockets that are gone, and those test as false; counting
        // them gives the number that ended.
        Assert.True(seen.Count(r => !r) >= 2, "rockets never burst");
    }
}
