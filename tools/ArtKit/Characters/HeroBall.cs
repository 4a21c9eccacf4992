using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Characters;

/// <summary>
/// Vimo curled into a ball for the cannon flight. The parts (helmet, plume, boots, hand) are
/// placed around the centre by angle and shaded from the fixed upper-left light, so the ball
/// turns while the light stays put (a rotated bitmap would turn the light with it).
/// </summary>
public static class HeroBall
{
    public const int Size = 17;

    /// <summary>The ball turned by <paramref name="step"/> of <paramref name="steps"/> of a full turn, clockwise.</summary>
    public static Canvas Draw(Palette p, int step, int steps)
    {
        var c = new Canvas(Size, Size);
        float cx = Size / 2f, cy = Size / 2f;
        float a = step * MathF.Tau / steps - MathF.PI / 2f; // step 0: head on top
        (float X, float Y) At(float angle, float dist) => (cx + MathF.Cos(a + angle) * dist, cy + MathF.Sin(a + angle) * dist);

        var steel = Px.Ramp(p, "23445");
        var cloth = Px.Ramp(p, "BcC");
        var leather = Px.Ramp(p, "nNm");
        var plume = Px.Ramp(p, "rRe");

        // Back to front: boots and hand behind, tunic body, plume, helmet, face.
        var boot1 = At(2.6f, 5.2f); var boot2 = At(3.3f, 5.4f);
        Px.ShadedEllipse(c, boot1.X, boot1.Y, 2.1f, 2.1f, leather);
        Px.ShadedEllipse(c, boot2.X, boot2.Y, 2.1f, 2.1f, leather);
        var hand = At(1.6f, 5.6f);
        Px.ShadedEllipse(c, hand.X, hand.Y, 1.4f, 1.4f, Px.Ramp(p, "tSs"));
        var body = At(MathF.PI, 1.2f);
        Px.ShadedEllipse(c, body.X, body.Y, 5.2f, 5.2f, cloth);
        var plumeAt = At(-0.75f, 5.6f);
        Px.ShadedEllipse(c, plumeAt.X, plumeAt.Y, 2.4f, 2.4f, plume, 0.1f);
        var head = At(0f, 2.6f);
        Px.ShadedEllipse(c, head.X, head.Y, 4.6f, 4.6f, steel, -0.2f);
        // The face opening looks the way he flies (forward of the head, clockwise).
        var face = At(0.55f, 3.6f);
        Px.Ellipse(c, face.X, face.Y, 2.1f, 2.1f, p['S']);
        Px.Ellipse(c, face.X - 0.4f, face.Y - 0.4f, 1.3f, 1.3f, p['s']);
        var eye = At(0.7f, 4.1f);
        c.Set((int)eye.X, (int)eye.Y, p['k']);
        c.Outline(p['k']);
        return c;
    }
}
