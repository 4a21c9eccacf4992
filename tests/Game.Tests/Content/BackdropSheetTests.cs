using System.Text.Json;

namespace Vimo.Game.Tests.Content;

/// <summary>
/// The baked backdrop sheets, read back as the game would: every world has its sky and three strips per look,
/// strips stand on the bottom of the view and tile sideways, and distance shows as paler colour.
/// </summary>
public sealed class BackdropSheetTests
{
    const int ViewW = 320, ViewH = 180;

    public static TheoryData<string, string> Looks()
    {
        var data = new TheoryData<string, string>();
        foreach (var world in (string[])["meadow", "forest", "town", "graveyard", "castle"])
            foreach (var look in (string[])["_0", "_1", "_2"]) data.Add(world, look);
        data.Add("cave", "");
        return data;
    }

    sealed record Frame(BakedPng Sheet, int X, int Y, int W, int H, int PivotX, int PivotY)
    {
        public uint this[int x, int y] => Sheet[X + x, Y + y];
        public bool Opaque(int x, int y) => this[x, y] >> 24 != 0;
    }

    static readonly Dictionary<string, (JsonDocument Atlas, BakedPng Png)> Sheets = new();

    static Frame Load(string world, string name)
    {
        lock (Sheets)
        {
            if (!Sheets.TryGetValue(world, out var sheet))
                Sheets[world] = sheet = (ContentFiles.Json("sprites", $"backdrops_{world}.atlas.json"),
                    BakedPng.Read(Path.Combine(ContentFiles.Root(), "sprites", $"backdrops_{world}.png")));
            Assert.True(sheet.Atlas.RootElement.GetProperty("sprites").TryGetProperty(name, out var s), $"no frame '{name}'");
            int I(string k) => s.GetProperty(k).GetInt32();
            return new Frame(sheet.Png, I("x"), I("y"), I("w"), I("h"), I("pivotX"), I("pivotY"));
        }
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Sky_fills_the_view_without_holes(string world, string look)
    {
        var sky = Load(world, $"bg_{world}_sky{look}");
        Assert.Equal((ViewW, ViewH), (sky.W, sky.H));
        for (int y = 0; y < sky.H; y++)
            for (int x = 0; x < sky.W; x++)
                Assert.True(sky.Opaque(x, y), $"clear sky pixel at {x},{y}");
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Strips_stand_on_the_view_bottom_with_a_solid_foot(string world, string look)
    {
        foreach (var layer in (string[])["far", "mid", "near"])
        {
            var strip = Load(world, $"bg_{world}_{layer}{look}");
            Assert.Equal(ViewW, strip.W);
            Assert.InRange(strip.H, 40, ViewH);
            Assert.Equal((strip.W / 2, strip.H), (strip.PivotX, strip.PivotY));
            // A gap in the bottom row would let the sky show through under the hills.
            for (int x = 0; x < strip.W; x++) Assert.True(strip.Opaque(x, strip.H - 1), $"{layer}: hole in the foot at x {x}");
        }
    }

    /// <summary>
    /// The seam between the last and the first column must be no rougher than any pair of neighbouring columns
    /// inside the strip: a ridge that does not repeat shows as a step where two copies meet.
    /// </summary>
    [Theory]
    [MemberData(nameof(Looks))]
    public void Strips_tile_without_a_step_at_the_seam(string world, string look)
    {
        foreach (var layer in (string[])["far", "mid", "near"])
        {
            var strip = Load(world, $"bg_{world}_{layer}{look}");
            int Surface(int x)
            {
                int y = 0;
                while (y < strip.H && !strip.Opaque(x, y)) y++;
                return y;
            }
            int inside = 0;
            for (int x = 1; x < strip.W; x++) inside = Math.Max(inside, Math.Abs(Surface(x) - Surface(x - 1)));
            int seam = Math.Abs(Surface(0) - Surface(strip.W - 1));
            Assert.True(seam <= inside, $"{layer}: the seam steps {seam} px, columns inside at most {inside}");
            // And the colours carry on across it about as well as they do between neighbours.
            int same = 0;
            for (int y = 0; y < strip.H; y++) if (strip[0, y] == strip[strip.W - 1, y]) same++;
            Assert.True(same >= strip.H / 2, $"{layer}: only {same} of {strip.H} rows match across the seam");
        }
    }

    static double Brightness(Frame f)
    {
        double sum = 0; int n = 0;
        for (int y = 0; y < f.H; y++)
            for (int x = 0; x < f.W; x++)
            {
                uint c = f[x, y];
                if (c >> 24 == 0) continue;
                sum += 0.2126 * (c >> 16 & 0xFF) + 0.7152 * (c >> 8 & 0xFF) + 0.0722 * (c & 0xFF);
                n++;
            }
        return sum / n;
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void Farther_strips_are_paler_than_the_near_one(string world, string look)
    {
        double far = Brightness(Load(world, $"bg_{world}_far{look}")), near = Brightness(Load(world, $"bg_{world}_near{look}"));
        Assert.True(far > near, $"far {far:0} is not paler than near {near:0}");
    }
}
