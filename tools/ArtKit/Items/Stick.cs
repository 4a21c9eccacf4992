namespace Vimo.ArtKit.Items;

/// <summary>One round-ended part of a thrown food item, in local units around the item's centre.</summary>
public readonly record struct Stick(float Ax, float Ay, float Bx, float By, float R, char Shadow, char Base, char Light)
{
    /// <summary>
    /// Draws the parts in order (later ones in front, each with its own outline), turned by
    /// <paramref name="angle"/> radians and scaled, centred in a width × height frame. The shading is
    /// worked out after the turn, so the light stays at the upper left however the item spins.
    /// </summary>
    public static Canvas Draw(Palette p, int width, int height, float angle, float scale, params Stick[] parts)
    {
        var c = new Canvas(width, height);
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle), cx = width / 2f, cy = height / 2f;
        foreach (var s in parts)
        {
            float ax = cx + (s.Ax * cos - s.Ay * sin) * scale, ay = cy + (s.Ax * sin + s.Ay * cos) * scale;
            float bx = cx + (s.Bx * cos - s.By * sin) * scale, by = cy + (s.Bx * sin + s.By * cos) * scale;
            var m = new Mask(width, height).Capsule(ax, ay, bx, by, s.R * scale);
            if (!m.Any()) m[(int)ax, (int)ay] = true;
            Ink.Part(c, p['k'], t => Ink.Paint(t, m, p[s.Shadow], p[s.Base], p[s.Light]));
        }
        return c;
    }
}
