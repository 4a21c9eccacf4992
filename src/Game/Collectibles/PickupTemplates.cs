/*
 * Builds the templates for four pickups and registers them by name. Each builder method prepares
 * one animator controller outside the build callback, so objects of that kind share it, while the
 * callback assembles a single object: Item adds layer, trigger and animation, then the behaviour
 * component and a life tracker follow. Accepts names the values that can be set differently from
 * the defaults given here.
 */
using Vimo.Engine;
using Vimo.Engine.Animation;
using Vimo.Engine.Rendering;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Collectibles;

/// <summary>The pickups "Coin", "CoinBig", "ExtraLife" and "ExtraHealth". They lie on the trigger layer, so projectiles pass them.</summary>
public static class PickupTemplates
{
    public const string Sheet = "pickups";
    public const string CoinName = "Coin", CoinBigName = "CoinBig", ExtraLifeName = "ExtraLife", ExtraHealthName = "ExtraHealth";

    // Flights must beat the camera, which follows the hero at his run speed.
    const float FlightSpeed = 24f;

    public static void Register(TemplateRegistry templates)
    {
        // Built first because the big coin needs it: its stream drops this same template.
        Template coin = Coin();
        templates.Register(CoinName, coin);
        templates.Register(CoinBigName, CoinBig(coin));
        templates.Register(ExtraLifeName, ExtraLife());
        templates.Register(ExtraHealthName, ExtraHealth());
    }

    public static Template Coin()
    {
        var spin = TemplateArt.Loop(Sheet, "coin");
        // A second touch in flight stops the spin.
        spin.AddBool("NoRotation");
        // The same word names both the state and the bool that leads to it. Coin sets the bool by
        // this string, passing false on the first touch and true on later ones, so a rename must
        // be made there too.
        spin.AddState("NoRotation", AtlasLibrary.Current.Get(Sheet).GetClip("coin_still"));
        spin.AddAnyStateTransition("NoRotation").When("NoRotation");
        return new Template(CoinName, go =>
            {
                Item(go, spin, 0.4f);
                // At 60 frames a second this is 0.4 units a frame, well inside the coin's arrival
                // range of 1.
                go.AddComponent<Coin>().collectSpeed = FlightSpeed;
                go.AddComponent<ObjectLifeTracker>();
            })
            .Accepts<float>("collectSpeed", (go, v) => go.GetComponent<Coin>()!.collectSpeed = v);
    }

    public static Template CoinBig(Template coin)
    {
        var spin = TemplateArt.Loop(Sheet, "coin_big");
        return new Template(CoinBigName, go =>
        {
            Item(go, spin, 0.6f);
            go.AddComponent<CoinBig>().coin = coin;
            go.AddComponent<ObjectLifeTracker>();
        });
    }

    public static Template ExtraLife()
    {
        var glow = TemplateArt.Loop(Sheet, "extra_life");
        return new Template(ExtraLifeName, go =>
            {
                Item(go, glow, 0.5f);
                // ExtraLife.Start looks for an AudioSource on its own object, so the sound has to
                // be added here; coins and health play theirs through the level manager.
                TemplateArt.Sound(go, "life_pickup");
                var life = go.AddComponent<ExtraLife>();
                life.livesToGive = 1;
                life.collectSpeed = FlightSpeed;
                go.AddComponent<ObjectLifeTracker>();
            })
            .Accepts<int>("livesToGive", (go, v) => go.GetComponent<ExtraLife>()!.livesToGive = v)
            .Accepts<float>("collectSpeed", (go, v) => go.GetComponent<ExtraLife>()!.collectSpeed = v);
    }

    public static Template ExtraHealth()
    {
        var beat = TemplateArt.Loop(Sheet, "health");
        return new Template(ExtraHealthName, go =>
            {
                Item(go, beat, 0.5f);
                go.AddComponent<ExtraHealth>().healthToGive = 1;
                go.AddComponent<ObjectLifeTracker>();
            })
            .Accepts<int>("healthToGive", (go, v) => go.GetComponent<ExtraHealth>()!.healthToGive = v);
    }

    static void Item(GameObject go, AnimatorController look, float radius)
    {
        go.layer = GameLayers.Triggers;
        TemplateArt.TriggerCircle(go, radius);
        TemplateArt.Animated(go, look, 15);
    }
}
