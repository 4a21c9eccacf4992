using Vimo.ArtKit.Characters.Drawing;

namespace Vimo.ArtKit.Items;

/// <summary>
/// Bakes "weapons": Vimo's five thrown foods (proj_0 french fry, proj_1 sausage, proj_2 triple fries,
/// proj_3 grill skewer, proj_4 chicken) and their pickup icons weapon_0..weapon_4 with a gold glow.
/// </summary>
public sealed class WeaponsSheet : ItemSheet
{
    public override string Name => "weapons";

    const int ProjSize = 12, IconSize = 16;

    static readonly Stick[] Fry = [new(-4.5f, 0, 4.5f, 0, 1.1f, 'O', 'y', 'Y')];

    static readonly Stick[] Sausage =
    [
        new(-5.2f, 0, -5.2f, 0, 0.9f, 'n', 'N', 'm'),
        new(5.2f, 0, 5.2f, 0, 0.9f, 'n', 'N', 'm'),
        new(-3.2f, 0, 3.2f, 0, 2.2f, 'r', 'R', 'e'),
    ];

    // Three fries standing out of a little red carton.
    static readonly Stick[] TripleFries =
    [
        new(-1f, 0.4f, 5f, -2.6f, 0.9f, 'O', 'y', 'Y'),
        new(-1f, -0.4f, 5f, 2.6f, 0.9f, 'O', 'y', 'Y'),
        new(-1f, 0, 5.6f, 0, 0.9f, 'O', 'y', 'Y'),
        new(-3.6f, 0, -2.4f, 0, 2.6f, 'r', 'R', 'e'),
    ];

    static readonly Stick[] Chicken =
    [
        new(5.4f, -1.1f, 5.4f, -1.1f, 1.1f, '4', '5', 'w'),
        new(5.4f, 1.1f, 5.4f, 1.1f, 1.1f, '4', '5', 'w'),
        new(0f, 0, 5f, 0, 0.9f, '4', '5', 'w'),
        new(-3.2f, 0, -1.2f, 0, 3.2f, 'N', 'm', 'M'),
    ];

    public override void Build(CheckedSheet sheet, Palette p)
    {
        AddSpin(sheet, p, 0, Fry, quarter: false);
        AddSpin(sheet, p, 1, Sausage, quarter: false);
        AddSpin(sheet, p, 2, TripleFries, quarter: true, size: 14);
        var skewer = new[] { Skewer(p, glint: false), Skewer(p, glint: true) };
        sheet.AddFrames("proj_3", "proj_3", 10f, true, skewer, 8, 4);
        AddSpin(sheet, p, 4, Chicken, quarter: true, size: 14);

        AddIcon(sheet, p, 0, Stick.Draw(p, IconSize, IconSize, -MathF.PI / 4, 1.25f, Fry));
        AddIcon(sheet, p, 1, Stick.Draw(p, IconSize, IconSize, -MathF.PI / 4, 1.05f, Sausage));
        AddIcon(sheet, p, 2, Stick.Draw(p, IconSize, IconSize, -MathF.PI / 2.6f, 1.05f, TripleFries));
        AddIcon(sheet, p, 3, Px.Place(Px.Turn(Skewer(p, glint: true), 0), IconSize, IconSize, 0, 4));
        AddIcon(sheet, p, 4, Stick.Draw(p, IconSize, IconSize, -MathF.PI / 4, 1.0f, Chicken));
    }

    /// <summary>Four frames of a tumble: eighth turns for sticks that look alike end to end, quarter turns for the rest.</summary>
    static void AddSpin(CheckedSheet sheet, Palette p, int index, Stick[] parts, bool quarter, int size = ProjSize)
    {
        var frames = new Canvas[4];
        float step = quarter ? MathF.PI / 2 : MathF.PI / 4;
        for (int i = 0; i < 4; i++) frames[i] = Stick.Draw(p, size, size, i * step, 1f, parts);
        sheet.AddFrames($"proj_{index}", $"proj_{index}", 16f, true, frames, size / 2, size / 2);
    }

    /// <summary>The pickup icon: the item in its outline, ringed in gold, with a spark at a corner.</summary>
    static void AddIcon(CheckedSheet sheet, Palette p, int index, Canvas item)
    {
        var c = new Canvas(IconSize + 2, IconSize + 2);
        c.Blit(item, 1, 1);
        Ink.Halo(c, p['Y']);
        c.Set(2, 2, p['w']); c.Set(1, 2, p['Y']); c.Set(3, 2, p['Y']); c.Set(2, 1, p['Y']); c.Set(2, 3, p['Y']);
        sheet.Add($"weapon_{index}", c, c.Width / 2, c.Height / 2);
        sheet.AddAnimation($"weapon_{index}", 1f, false, $"weapon_{index}");
    }

    /// <summary>The grill skewer, flying point first: a steel rod through meat, pepper, onion and tomato.</summary>
    static Canvas Skewer(Palette p, bool glint)
    {
        var c = new Canvas(16, 9);
        Ink.Part(c, p['k'], t =>
        {
            for (int x = 1; x < 15; x++) { t.Set(x, 4, p['4']); }
            t.Set(15, 4, glint ? p['w'] : p['5']);
            t.Set(1, 3, p['3']); t.Set(1, 5, p['3']); // the ring of the handle
            t.Set(0, 4, p['3']);
        });
        Chunk(c, p, 3, 2, 3, 5, 'N', 'm', 'M');  // meat
        Chunk(c, p, 6, 2, 2, 5, 'G', 'h', 'H');  // pepper
        Chunk(c, p, 8, 2, 2, 5, 'M', 'u', 's');  // onion
        Chunk(c, p, 10, 2, 3, 5, 'N', 'm', 'M'); // meat
        Chunk(c, p, 13, 3, 1, 3, 'r', 'R', 'e'); // tomato tip
        // Grill marks on the meat.
        c.Set(4, 3, p['N']); c.Set(5, 4, p['N']); c.Set(11, 3, p['N']); c.Set(12, 4, p['N']);
        return c;
    }

    static void Chunk(Canvas c, Palette p, int x, int y, int w, int h, char shadow, char baseKey, char light)
    {
        var m = new Mask(c.Width, c.Height).Rect(x, y, w, h);
        if (w > 2) { m[x, y] = false; m[x + w - 1, y + h - 1] = false; }
        Ink.Part(c, p['k'], t => Ink.Paint(t, m, p[shadow], p[baseKey], p[light]));
    }
}
