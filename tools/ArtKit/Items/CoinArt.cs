namespace Vimo.ArtKit.Items;

/// <summary>
/// A gold coin seen at a turn of its spin: an embossed face (raised rim, sunken centre) that
/// narrows with the cosine of the turn, its milled edge showing on the far side as it turns.
/// </summary>
public static class CoinArt
{
    /// <summary>
    /// One frame. <paramref name="turn"/> is 0..1 over half a revolution (both faces look alike).
    /// <paramref name="emblem"/>: key rows stamped on the sunken centre, squeezed with the face.
    /// </summary>
    public static Canvas Frame(Palette p, int size, float radius, float turn, string[]? emblem = null)
    {
        var c = new Canvas(size, size);
        float cx = size / 2f, cy = size / 2f;
        float squeeze = MathF.Abs(MathF.Cos(turn * MathF.PI));
        float rx = MathF.Max(radius * squeeze, 0.5f);
        int thick = radius >= 8 ? 2 : 1;
        bool edgeOn = rx < 1.6f;
        // The edge shows behind the face on the side it turns away to.
        float side = turn < 0.5f ? 1f : -1f;

        Ink.Part(c, p['k'], t =>
        {
            if (edgeOn)
            {
                int w = thick + 1, x0 = (int)MathF.Round(cx - w / 2f);
                var bar = new Mask(size, size).Rect(x0, (int)(cy - radius) + 1, w, (int)(radius * 2) - 2)
                    .Ellipse(cx, cy, w / 2f + 0.01f, radius);
                Ink.Paint(t, bar, p['o'], p['O'], p['y']);
                for (int y = 0; y < size; y += 2)
                    for (int x = 0; x < size; x++)
                        if (bar[x, y] && t.Get(x, y) == p['O']) t.Set(x, y, p['o']);
                return;
            }
            if (squeeze < 0.97f)
            {
                var rim = new Mask(size, size).Ellipse(cx + side * thick, cy, rx, radius);
                Ink.Fill(t, rim, p['o']);
                // Milling: every other row of the edge a step lighter.
                for (int y = 0; y < size; y += 2)
                    for (int x = 0; x < size; x++)
                        if (rim[x, y]) t.Set(x, y, p['O']);
            }
            var face = new Mask(size, size).Ellipse(cx, cy, rx, radius);
            Ink.Paint(t, face, p['O'], p['y'], p['Y']);
            if (rx >= 3f)
            {
                // The sunken centre: lit on its lower right, in shadow under the raised rim at top-left.
                float inset = radius >= 8 ? 3f : 2f;
                var pit = new Mask(size, size).Ellipse(cx, cy, MathF.Max(rx - inset * squeeze, 1f), radius - inset);
                for (int y = 0; y < size; y++)
                    for (int x = 0; x < size; x++)
                    {
                        if (!pit[x, y]) continue;
                        uint col = pit.Edge(x, y, -1, -1) || pit.Edge(x, y, 0, -1) ? p['O'] : pit.Edge(x, y, 1, 1) ? p['Y'] : p['y'];
                        t.Set(x, y, col);
                    }
                if (emblem != null && squeeze > 0.45f) Emblem(t, p, emblem, cx, cy, squeeze);
            }
            // A glint on the lit rim while the face looks at us.
            if (squeeze > 0.7f) t.Set((int)(cx - rx * 0.55f), (int)(cy - radius * 0.6f), p['w']);
        });
        return c;
    }

    static void Emblem(Canvas t, Palette p, string[] rows, float cx, float cy, float squeeze)
    {
        int h = rows.Length, w = rows[0].Length;
        int sw = Math.Max(1, (int)MathF.Round(w * squeeze));
        int x0 = (int)MathF.Round(cx - sw / 2f), y0 = (int)MathF.Round(cy - h / 2f);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < sw; i++)
            {
                char key = rows[j][Math.Min(w - 1, (int)((i + 0.5f) * w / sw))];
                if (key != '.') t.Set(x0 + i, y0 + j, p[key]);
            }
    }
}
