namespace Vimo.ArtKit.Characters;

/// <summary>A part's fill placed at (X, Y), the top-left of its rows in frame pixels.</summary>
public readonly record struct Placed(string[] Rows, int X, int Y)
{
    public Placed Move(int dx, int dy) => this with { X = X + dx, Y = Y + dy };
}

/// <summary>
/// One frame of Vimo standing in a 16 x 24 frame, feet on the bottom row. Moves are built from
/// <see cref="Stand"/> with <c>with</c>, plus <see cref="Shift"/> (everything) and <see cref="Bob"/> (all but the feet).
/// </summary>
public sealed record HeroPose
{
    public string[] Face { get; init; } = HeroParts.FaceOpen;
    public Placed Helmet { get; init; } = new(HeroParts.Helmet(HeroParts.FaceOpen), 2, 5);
    public Placed Plume { get; init; } = new(HeroParts.PlumeRest, 2, 1);
    public Placed Tunic { get; init; } = new(HeroParts.Tunic, 4, 16);
    public Placed BackArm { get; init; } = new(HeroParts.ArmBackDown, 3, 16);
    public Placed FrontArm { get; init; } = new(HeroParts.ArmDown, 10, 16);
    public Placed BackLeg { get; init; } = new(HeroParts.LegBackStand, 5, 20);
    public Placed FrontLeg { get; init; } = new(HeroParts.LegStand, 8, 20);
    /// <summary>A raised front arm is drawn over the helmet; a hanging one under it.</summary>
    public bool FrontArmOnTop { get; init; } = true;

    public static readonly HeroPose Stand = new();

    public HeroPose WithFace(string[] face) => this with { Helmet = Helmet with { Rows = HeroParts.Helmet(face) }, Face = face };

    /// <summary>The whole figure moved.</summary>
    public HeroPose Shift(int dx, int dy) => this with
    {
        Helmet = Helmet.Move(dx, dy), Plume = Plume.Move(dx, dy), Tunic = Tunic.Move(dx, dy),
        BackArm = BackArm.Move(dx, dy), FrontArm = FrontArm.Move(dx, dy),
        BackLeg = BackLeg.Move(dx, dy), FrontLeg = FrontLeg.Move(dx, dy),
    };

    /// <summary>Head, plume, tunic and arms move; the feet stay planted (a breath, a crouch).</summary>
    public HeroPose Bob(int dx, int dy) => this with
    {
        Helmet = Helmet.Move(dx, dy), Plume = Plume.Move(dx, dy), Tunic = Tunic.Move(dx, dy),
        BackArm = BackArm.Move(dx, dy), FrontArm = FrontArm.Move(dx, dy),
    };

    /// <summary>Only the helmet and its plume move (a nod, a lean).</summary>
    public HeroPose Nod(int dx, int dy) => this with { Helmet = Helmet.Move(dx, dy), Plume = Plume.Move(dx, dy) };

    public HeroPose WithPlume(string[] rows, int dx = 0, int dy = 0) => this with { Plume = new Placed(rows, Plume.X + dx, Plume.Y + dy) };
}
