namespace Vimo.ArtKit.Characters;

/// <summary>
/// Draws a <see cref="HeroPose"/>: each part is outlined on its own and laid back to front, so
/// parts in front keep a line against those behind and the silhouette gets one clean outline.
/// Poses are laid out on a 16 x 24 body box; frames add a margin for plumes and flung arms.
/// </summary>
public sealed class HeroRig
{
    /// <summary>Frame size and where the 16 x 24 body box sits in it.</summary>
    public const int Width = 18, Height = 26, BoxX = 1, BoxY = 2;
    /// <summary>Feet centre: the middle of the frame's bottom edge.</summary>
    public const int PivotX = Width / 2, PivotY = Height;

    readonly Palette p;

    public HeroRig(Palette palette) => p = palette;

    /// <summary>Draws the pose; a wider frame puts the box <paramref name="extraLeft"/> pixels further right.</summary>
    public Canvas Draw(HeroPose pose, int extraLeft = 0)
    {
        var f = new Canvas(Width + extraLeft, Height);
        int ox = BoxX + extraLeft, oy = BoxY;
        Layer(f, pose.BackArm, ox, oy);
        Layer(f, pose.BackLeg, ox, oy);
        Layer(f, pose.FrontLeg, ox, oy);
        Layer(f, pose.Tunic, ox, oy);
        if (!pose.FrontArmOnTop) Layer(f, pose.FrontArm, ox, oy);
        Layer(f, pose.Plume, ox, oy);
        Layer(f, pose.Helmet, ox, oy);
        if (pose.FrontArmOnTop) Layer(f, pose.FrontArm, ox, oy);
        return f;
    }

    void Layer(Canvas f, Placed part, int ox, int oy)
    {
        var t = new Canvas(f.Width, f.Height);
        Drawing.Px.Stamp(t, p, part.X + ox, part.Y + oy, part.Rows);
        t.Outline(p['k']);
        f.Blit(t, 0, 0);
    }
}
