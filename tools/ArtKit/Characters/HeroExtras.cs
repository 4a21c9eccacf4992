using Vimo.ArtKit.Characters.Drawing;
using static Vimo.ArtKit.Characters.HeroParts;

namespace Vimo.ArtKit.Characters;

/// <summary>The hero's sprites outside the body animator: the dead-hero figure, the lightning, the map figure and the portrait.</summary>
public sealed class HeroExtras
{
    readonly Palette p;
    readonly HeroRig rig;

    public HeroExtras(Palette palette)
    {
        p = palette;
        rig = new HeroRig(palette);
    }

    public void AddTo(CheckedSheet sheet)
    {
        // The dead figure is spun by physics, so it turns about its middle rather than its feet.
        var dead = Dead();
        for (int i = 0; i < dead.Length; i++) sheet.Add($"vimo_dead_{i}", dead[i], HeroRig.Width / 2, HeroRig.Height / 2);
        sheet.AddAnimation("vimo_dead", 8f, true, "vimo_dead_0", "vimo_dead_1");

        // The bolt stands on his feet and reaches up out of the screen.
        sheet.AddFrames("vimo_thunder_bolt", "vimo_thunder_bolt", 12f, true, ThunderBolt.Draw(p), ThunderBolt.Width / 2, ThunderBolt.Height);

        var walk = MapFigure.Walk(p);
        sheet.AddFrames("vimo_map_walk", "vimo_map_walk", 8f, true, walk, MapFigure.Width / 2, MapFigure.Height);

        sheet.Add("vimo_portrait_0", Portrait.Draw(p), Portrait.Size / 2, Portrait.Size / 2);
        sheet.AddAnimation("vimo_portrait", 1f, false, "vimo_portrait_0");
    }

    /// <summary>Knocked out: crossed eyes, arms and legs flung, helmet knocked askew.</summary>
    Canvas[] Dead()
    {
        var s = HeroPose.Stand;
        var a = s.WithFace(FaceDead).WithPlume(PlumeFrizz).Nod(1, 0) with
        {
            BackArm = new Placed(ArmBackUp, 1, 12), FrontArm = new Placed(ArmUp, 14, 12),
            BackLeg = new Placed(LegBackDangle, 4, 19), FrontLeg = new Placed(LegDangle, 9, 19),
        };
        var b = s.WithFace(FaceDead).WithPlume(PlumeUp).Nod(-1, 0) with
        {
            BackArm = new Placed(ArmBackOut, 0, 15), FrontArm = new Placed(ArmOut, 10, 15),
            BackLeg = new Placed(LegBackLift, 4, 20), FrontLeg = new Placed(LegLift, 9, 20),
        };
        return [rig.Draw(a), rig.Draw(b)];
    }
}
