/*
 * Turns each of Vimo's moves into an array of canvases, one per frame in playing order. Most
 * frames start from the standing pose, which record copies then bend: the relative helpers move
 * parts from where they are, and a with block puts single limbs at fixed spots. The rig draws the
 * finished pose, and some moves then mirror the canvas, recolour it or lay it over a puff. Only
 * the curled-up spin skips poses and places a separately drawn ball in a frame of the same size.
 */
using Vimo.ArtKit.Characters.Drawing;
using static Vimo.ArtKit.Characters.HeroParts;

namespace Vimo.ArtKit.Characters;

/// <summary>The frames of each of Vimo's animations, as poses drawn by the rig (coordinates in the 16 x 24 body box).</summary>
public sealed class HeroMoves
{
    readonly Palette p;
    readonly HeroRig rig;

    public HeroMoves(Palette palette)
    {
        p = palette;
        rig = new HeroRig(palette);
    }

    /// <summary>
    /// An immutable record, so every move can branch from it: with and the helpers return copies
    /// and leave this one as it is.
    /// </summary>
    static readonly HeroPose S = HeroPose.Stand;

    /// <summary>
    /// Coordinates are in the body box; the rig adds its margin of 1 and 2, so (0, 12) lands on
    /// frame pixel (1, 14) and leaves column 0 for the outline.
    /// </summary>
    static Placed At(string[] rows, int x, int y) => new(rows, x, y);

    /// <summary>Breathing: up, plume settles, down, and a blink that the clip shows only now and then.</summary>
    public Canvas[] Idle() =>
    [
        rig.Draw(S),
        rig.Draw(S.WithPlume(PlumeDroop)),
        rig.Draw(S.Bob(0, 1)),
        rig.Draw(S.Bob(0, 1).WithFace(FaceBlink)),
    ];

    /// <summary>Contact, down, passing; then the same on the other leg. He leans into it.</summary>
    public Canvas[] Run()
    {
        var lean = S.Nod(1, 0) with { Face = FaceOpen };
        // The with block overwrites the arms Bob has just moved, so they need the bob again: at
        // bob 1 an arm given at y 16 lands at 17. Legs take their coordinates as given, which
        // keeps the feet on the ground while the body rises and sinks.
        HeroPose Step(int bob, string[] plume, Placed back, Placed front, Placed backArm, Placed frontArm) =>
            lean.Bob(0, bob).WithPlume(plume) with { BackLeg = back, FrontLeg = front, BackArm = backArm.Move(0, bob), FrontArm = frontArm.Move(0, bob) };
        return
        [
            rig.Draw(Step(0, PlumeWind, At(LegBackPush, 3, 20), At(LegStride, 9, 20), At(ArmBackForward, 9, 16), At(ArmBack, 2, 16))),
            rig.Draw(Step(1, PlumeWind2, At(LegBackPush, 4, 20), At(LegStand, 9, 20), At(ArmBackForward, 8, 16), At(ArmBack, 3, 16))),
            rig.Draw(Step(-1, PlumeWind, At(LegBackLift, 5, 20), At(LegStand, 8, 20), At(ArmBackDown, 4, 16), At(ArmDown, 9, 16))),
            rig.Draw(Step(0, PlumeWind2, At(LegBackStride, 9, 20), At(LegPush, 3, 20), At(ArmBack, 2, 16), At(ArmForward, 10, 16))),
            rig.Draw(Step(1, PlumeWind, At(LegBackStand, 9, 20), At(LegPush, 4, 20), At(ArmBack, 3, 16), At(ArmForward, 9, 16))),
            rig.Draw(Step(-1, PlumeWind2, At(LegBackStand, 8, 20), At(LegLift, 5, 20), At(ArmBackDown, 4, 16), At(ArmDown, 9, 16))),
        ];
    }

    /// <summary>Take-off stretched tall, then rising with a fist up.</summary>
    public Canvas[] JumpUp()
    {
        // Helmet and plume go up 2 while the legs stay at y 20; the tunic, five rows from y 15,
        // fills the gap down to them.
        var stretch = S.WithPlume(PlumeWind, 0, -2) with
        {
            Helmet = S.Helmet.Move(0, -2), Tunic = At(TunicStretch, 4, 15),
            BackLeg = At(LegBackDangle, 5, 20), FrontLeg = At(LegDangle, 8, 20),
            BackArm = At(ArmBackBack, 2, 15), FrontArm = At(ArmBack, 9, 15),
        };
        // Shift shows only in helmet, plume and tunic, because all four limbs are replaced with
        // coordinates that already include the rise.
        var rise = S.Shift(0, -1).WithPlume(PlumeWind2) with
        {
            BackLeg = At(LegBackDangle, 5, 19), FrontLeg = At(LegLift, 8, 19),
            BackArm = At(ArmBackDown, 3, 15), FrontArm = At(ArmUp, 14, 11),
        };
        return [rig.Draw(stretch), rig.Draw(rise)];
    }

    /// <summary>Arms flung out, plume standing up in the wind of the drop.</summary>
    public Canvas[] Fall()
    {
        var fall = S.WithPlume(PlumeUp) with
        {
            BackLeg = At(LegBackDangle, 5, 19), FrontLeg = At(LegDangle, 8, 19),
            BackArm = At(ArmBackOut, 0, 16), FrontArm = At(ArmOut, 10, 16),
        };
        // Built on the first pose, so the back leg carries over, and the plume offset adds to the
        // position it already has: y 1 becomes 2.
        var flail = fall.WithPlume(PlumeUp, 0, 1) with
        {
            BackArm = At(ArmBackUp, 1, 13), FrontArm = At(ArmUp, 14, 13),
            FrontLeg = At(LegDangle, 9, 19),
        };
        return [rig.Draw(fall), rig.Draw(flail)];
    }

    /// <summary>Touch-down: squashed flat, then half way back up.</summary>
    public Canvas[] Land()
    {
        // The soles stay level with the standing pose: the two-row legs at y 21 end on row 22,
        // just as the three-row ones at y 20 do.
        var squash = S.Nod(0, 2).WithPlume(PlumeDroop) with
        {
            Tunic = At(TunicSquash, 3, 18),
            BackLeg = At(LegBackLift, 4, 21), FrontLeg = At(LegLift, 9, 21),
            BackArm = At(ArmBackOut, 0, 18), FrontArm = At(ArmOut, 10, 18),
        };
        var settle = S.Bob(0, 1).WithPlume(PlumeDroop) with { BackLeg = At(LegBackStand, 4, 20), FrontLeg = At(LegStand, 9, 20) };
        return [rig.Draw(squash), rig.Draw(settle)];
    }

    /// <summary>Wind-up behind the helmet, release level, follow-through down.</summary>
    public Canvas[] Shoot() =>
    [
        rig.Draw(S.Nod(-1, 0).WithPlume(PlumeDroop) with { FrontArm = At(ArmCocked, 0, 12), BackArm = At(ArmBackForward, 9, 16) }),
        rig.Draw(S.Nod(1, 0).WithPlume(PlumeWind) with { FrontArm = At(ArmOut, 10, 16), FrontLeg = At(LegStride, 9, 20), BackArm = At(ArmBackBack, 2, 16) }),
        rig.Draw(S.Bob(1, 1).WithPlume(PlumeWind2) with { FrontArm = At(ArmForward, 11, 17), FrontLeg = At(LegStride, 9, 20) }),
    ];

    /// <summary>Fart frames are wider: the puff sits behind him, the knight in the right-hand part.</summary>
    public const int FartExtra = 8;

    /// <summary>
    /// These frames are 26 pixels wide with the extra 8 on the left, so the feet centre is at x 17
    /// instead of 9.
    /// </summary>
    public Canvas[] Fart()
    {
        var squat = S.Bob(0, 1).WithFace(FaceStrain).WithPlume(PlumeDroop);
        // Shift carries the legs up too, so he leaves the ground; the arms are set to y 14, their
        // usual 16 less the same 2.
        var lift = S.Shift(0, -2).WithFace(FaceShock).WithPlume(PlumeUp) with { FrontArm = At(ArmOut, 10, 14), BackArm = At(ArmBackOut, 0, 14) };
        var relief = S.Shift(0, -1).WithFace(FaceHappy);
        return
        [
            WithPuff(squat, [(8f, 21.5f, 2f)], []),
            WithPuff(squat, [(6.5f, 21f, 3f), (3.5f, 22f, 2.2f), (9f, 22f, 2f)], []),
            WithPuff(lift, [(5.5f, 19.5f, 3.8f), (2.5f, 22f, 2.6f), (8f, 22f, 2.8f), (4.5f, 22.5f, 2.5f)], []),
            WithPuff(relief, [(4.5f, 18.5f, 3.8f), (2.5f, 21.5f, 2.8f), (7f, 21.5f, 2.6f)], [(4.5f, 19.5f, 1.6f), (7.5f, 22f, 1f)]),
        ];
    }

    /// <summary>
    /// Blob and hole x count from the left of the widened frame, but y is in the body box and gets
    /// BoxY added here: y 21.5 becomes 23.5.
    /// </summary>
    Canvas WithPuff(HeroPose pose, (float X, float Y, float R)[] blobs, (float X, float Y, float R)[] holes)
    {
        var f = new Canvas(HeroRig.Width + FartExtra, HeroRig.Height);
        // The puff gets a canvas of its own, since the outline is drawn round whatever the canvas
        // holds and must not take in the knight.
        var puff = Cloud.Draw(f.Width, f.Height, blobs.Select(b => (b.X, b.Y + HeroRig.BoxY, b.R)).ToArray(), Px.Ramp(p, "Hjjw"), p['k']);
        if (holes.Length > 0) Cloud.Holes(puff, holes.Select(b => (b.X, b.Y + HeroRig.BoxY, b.R)).ToArray(), p['k']);
        f.Blit(puff, 0, 0);
        // Drawn last so that the knight covers the puff; the rig's canvas has the same widened
        // size, hence the blit at (0, 0).
        f.Blit(rig.Draw(pose, FartExtra), 0, 0);
        return f;
    }

    /// <summary>Struck: white flash, negative, flash, then singed and frizzled.</summary>
    public Canvas[] Thunder()
    {
        var zap = S.WithFace(FaceShock).WithPlume(PlumeFrizz) with
        {
            BackLeg = At(LegBackStand, 4, 20), FrontLeg = At(LegStand, 9, 20),
            BackArm = At(ArmBackUp, 1, 12), FrontArm = At(ArmUp, 14, 12),
        };
        // The legs rise with the shift from y 20 to 19, while the arms are set outright.
        var jolt = zap.Shift(0, -1) with { BackArm = At(ArmBackOut, 0, 15), FrontArm = At(ArmOut, 10, 15) };
        var after = S.WithFace(FaceBlink).WithPlume(PlumeFrizz);
        return
        [
            Lightning.Flash(rig.Draw(zap), p),
            Lightning.Negative(rig.Draw(jolt), p),
            Lightning.Flash(rig.Draw(jolt), p),
            Lightning.Singe(rig.Draw(after), p),
        ];
    }

    public const int SpinFrames = 8;

    /// <summary>Curled up, turning clockwise (the top rolls forward when he flies right); centred on his body.</summary>
    public Canvas[] Spin()
    {
        // Integer division gives x = 0 and y = 6, so the 17-pixel ball covers rows 6 to 22 and
        // leaves three rows clear below.
        int x = (HeroRig.Width - HeroBall.Size) / 2, y = HeroRig.Height - HeroBall.Size - 3;
        var frames = new Canvas[SpinFrames];
        // Each step is an eighth of a turn, 45 degrees; step 8 would repeat step 0, so the loop
        // closes without a doubled frame.
        for (int i = 0; i < SpinFrames; i++) frames[i] = Px.Place(HeroBall.Draw(p, i, SpinFrames), HeroRig.Width, HeroRig.Height, x, y);
        return frames;
    }

    public Canvas[] Dance()
    {
        var cheer = S.WithFace(FaceHappy) with { BackArm = At(ArmBackUp, 1, 12), FrontArm = At(ArmUp, 14, 12) };
        // Legs at y 18 match the shift of 2, and being only two rows high they end on row 19,
        // three above the standing soles.
        var hop = cheer.Shift(0, -2).WithPlume(PlumeDroop, 0, 0) with { BackLeg = At(LegBackLift, 5, 18), FrontLeg = At(LegLift, 8, 18) };
        var sway = S.WithFace(FaceHappy).Bob(-1, 0).WithPlume(PlumeWind2) with { FrontArm = At(ArmUp, 13, 12), BackArm = At(ArmBackDown, 2, 16) };
        var kick = S.WithFace(FaceHappy).Bob(0, 1).WithPlume(PlumeDroop) with { FrontLeg = At(LegLift, 10, 19), FrontArm = At(ArmOut, 10, 17), BackArm = At(ArmBackOut, 0, 17) };
        // The body box has a margin of 1 on both sides, so mirroring the whole frame keeps him
        // centred on the same spot.
        return [rig.Draw(cheer), rig.Draw(hop), rig.Draw(sway), Px.FlipX(rig.Draw(cheer)), Px.FlipX(rig.Draw(hop)), rig.Draw(kick)];
    }
}
