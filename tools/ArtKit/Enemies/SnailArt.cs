using Vimo.ArtKit.Characters.Drawing;
using Vimo.ArtKit.Items;

namespace Vimo.ArtKit.Enemies;

/// <summary>
/// The walker: a green snail under an orange spiral shell, facing right. It creeps by stretching its
/// foot forward and pulling the shell after it; hurt, it ducks into the shell with its stalks flat.
/// </summary>
public static class SnailArt
{
    public const int W = 16, H = 12;

    // Creep cycle: how far the head reaches, how high the shell rides, how the stalks lean.
    static readonly (int reach, int shellLift, int lean)[] Creep = [(0, 0, 0), (1, 0, 1), (1, 1, 1), (0, 1, 0)];

    public static void Add(CheckedSheet sheet, Palette p)
    {
        var walk = new Canvas[Creep.Length];
        for (int i = 0; i < walk.Length; i++) walk[i] = Frame(p, Creep[i].reach, Creep[i].shellLift, Creep[i].lean, hurt: false);
        sheet.AddFrames("walker_walk", "walker_walk", 6f, true, walk, W / 2, H);
        sheet.AddFrames("walker_hurt", "walker_hurt", 1f, false, [Frame(p, -1, 0, 0, hurt: true)], W / 2, H);
    }

    static Canvas Frame(Palette p, int reach, int shellLift, int lean, bool hurt)
    {
        var c = new Canvas(W, H);
        int hx = 11 + reach; // head column
        var body = new Mask(W, H).Rect(2, 8, hx - 1, 2).Rect(1, 9, 1, 1);
        body.Capsule(hx + 0.5f, 9f, hx + 0.7f, hurt ? 8f : 5.5f, 1.5f);
        if (!hurt)
        {
            // Eye stalks: the far one a touch shorter and darker.
            body.Capsule(hx + 0.5f, 5f, hx - 0.5f + lean * 0.5f, 1.5f, 0.5f);
            body.Capsule(hx + 1.5f, 5f, hx + 2.5f + lean * 0.5f, 1.5f, 0.5f);
        }
        Layer.Part(c, p, body, "GhH", t =>
        {
            // Slime sheen along the foot and a darker sole.
            for (int x = 2; x < hx; x++) t.Set(x, 9, p['G']);
            for (int x = 3; x < hx - 1; x += 3) t.Set(x, 8, p['j']);
            if (!hurt)
            {
                int ex = hx + 2 + (lean > 0 ? 1 : 0);
                t.Set(ex, 1, p['k']); t.Set(ex, 2, p['k']);
                t.Set(hx + (lean > 0 ? 0 : -1), 1, p['G']);
                t.Set(hx + 2, 7, p['G']); // smile
                t.Set(hx + 1, 6, p['E']);
            }
            else
            {
                t.Set(hx + 1, 7, p['k']); t.Set(hx + 2, 8, p['k']);
            }
        });

        int sy = -shellLift;
        var shell = new Mask(W, H).Ellipse(5.5f, 5f + sy, 4.3f, 4.2f);
        Layer.Part(c, p, shell, "oOy", t =>
        {
            // The spiral, cut in the shell's dark tone, winding out from a lit eye.
            for (float a = 0.6f; a < 10.5f; a += 0.05f)
            {
                float r = a * 0.34f;
                int x = (int)MathF.Floor(5.6f + MathF.Cos(a) * r), y = (int)MathF.Floor(5.2f + sy + MathF.Sin(a) * r);
                if (shell[x, y] && !shell.Edge(x, y, 1, 1)) t.Set(x, y, p['o']);
            }
            t.Set(5, 5 + sy, p['Y']);
            t.Set(3, 2 + sy, p['Y']); t.Set(2, 3 + sy, p['Y']);
        });
        return c;
    }
}
