/*
 * Checks how the house ad card stops game time, which input closes it and what it tells its
 * caller. Each test opens a card over an empty scene through HouseAdNetwork.OpenHouseCard and
 * steps the frames by hand. The callback adds to the closes list: true for a click, false for a
 * key or for time running out. xUnit builds a new instance for each test, so the runtime and the
 * list start fresh.
 */
using Microsoft.Xna.Framework.Input;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Game.Services;

namespace Vimo.Game.Tests.Services;

public class HouseAdCardTests : IDisposable
{
    readonly EngineRuntime runtime = new();
    readonly List<bool> closes = new();

    public HouseAdCardTests()
    {
        SceneManager.Register("Room", _ => { });
        SceneManager.Register("Next", _ => { });
        runtime.LoadSceneNow("Room");
        // Not 1, so a card that put back a plain 1 in place of the earlier speed would be caught.
        Time.timeScale = 1.1f;
    }

    VirtualInput Input => InputSystem.Of(runtime).Virtual!;

    HouseAdCard Open(AdFormat format)
    {
        Assert.True(HouseAdNetwork.OpenHouseCard(format, closes.Add));
        runtime.Frame(0.02f);
        return EngineObject.FindObjectOfType<HouseAdCard>()!;
    }

    [Fact]
    public void The_card_stops_game_time_outlives_a_scene_change_and_goes_with_the_first_key()
    {
        HouseAdCard card = Open(AdFormat.Interstitial);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(string.IsNullOrEmpty(card.caption));
        SceneManager.LoadScene("Next");
        runtime.Frame(0.02f);
        Assert.True(card);

        Input.SetKey(Keys.K, true);
        runtime.Frame(0.02f);
        runtime.Frame(0.02f);

        Assert.Equal([false], closes);
        // The reference is not null; it converts to false once the engine has destroyed the
        // object.
        Assert.False(card);
        Assert.Equal(1.1f, Time.timeScale);
    }

    [Fact]
    public void The_key_that_closes_the_card_never_reaches_the_menu_behind_it()
    {
        var menu = Vimo.Game.Screens.MenuNavigationInput.Install(runtime);
        HouseAdCard card = Open(AdFormat.AppOpen);
        int downs = 0;
        Input.SetKey(Keys.Down, true);
        // The key stays down past the closing of the card, so a menu that took a held key for a
        // new press would be counted here.
        for (int i = 0; i < 4; i++)
        {
            runtime.Frame(0.02f);
            if (menu.downPressed) downs++;
        }
        Input.SetKey(Keys.Down, false);
        runtime.Frame(0.02f);
        Assert.False(card);
        Assert.Equal(0, downs);

        Input.SetKey(Keys.Down, true);
        runtime.Frame(0.02f);
        Assert.True(menu.downPressed); // the next press is the menu's
    }

    [Fact]
    public void A_scene_setting_its_game_speed_behind_the_card_waits_for_the_card_to_go()
    {
        HouseAdCard card = Open(AdFormat.AppOpen);
        // The card keeps time at 0 while it is open and hands this newer speed back when it
        // closes.
        Time.timeScale = 1.1f;
        runtime.Frame(0.02f);
        Assert.Equal(0f, Time.timeScale);

        card.Close(false);
        Assert.Equal(1.1f, Time.timeScale);
    }

    [Fact]
    public void Left_alone_the_card_goes_by_itself_after_a_few_real_seconds()
    {
        Open(AdFormat.Interstitial);
        // Stops about half a second short of the limit. Game time stands still under the card, so
        // only real time can bring it to an end; the ten frames below add one second and pass the
        // limit.
        for (float t = 0f; t < HouseAdCard.DisplaySeconds - 0.5f; t += 0.1f) runtime.Frame(0.1f);
        Assert.Empty(closes);

        for (int i = 0; i < 10; i++) runtime.Frame(0.1f);
        Assert.Equal([false], closes);
    }

    [Fact]
    public void A_click_closes_the_card_and_counts_as_a_click_on_it()
    {
        Open(AdFormat.AppOpen);
        Input.Press(MouseButton.Left);
        runtime.Frame(0.02f);

        Assert.Equal([true], closes);
    }

    [Fact]
    public void A_key_held_when_the_card_opens_does_not_close_it()
    {
        // The key goes down a frame before the card opens, so the card must not see it as a fresh
        // press.
        Input.SetKey(Keys.Space, true);
        runtime.Frame(0.02f);
        Open(AdFormat.Interstitial);
        runtime.Frame(0.02f);

        Assert.Empty(closes);
    }

    [Fact]
    public void Every_card_of_the_rotation_builds_from_the_committed_art()
    {
        for (int i = 0; i < 20; i++)
        {
            HouseAdCard card = Open(i % 2 == 0 ? AdFormat.Interstitial : AdFormat.AppOpen);
            Assert.False(string.IsNullOrEmpty(card.caption));
            // Closed before the next round, so that Open finds the new card and not this one.
            card.Close(false);
            runtime.Frame(0.02f);
        }
        Assert.Equal(20, closes.Count);
    }

    public void Dispose() => runtime.Dispose();
}
