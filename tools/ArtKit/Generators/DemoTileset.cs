namespace Vimo.ArtKit.Generators;

/// <summary>
/// The engine demo's tileset (content/maps/tilesets/demo.png): grass top, dirt, stone bricks, a one-way plank.
/// Noise comes from a fixed hash, so every run draws the same pixels.
/// </summary>
public sealed class DemoTileset : IGenerator
{
    const int Size = 16;

    public void Generate(Palette palette, string spritesDir)
    {
        var canvas = new Canvas(Size * 4, Size);
        Dirt(canvas, palette, 0);
        Grass(canvas, palette, 0);
        Dirt(canvas, palette, 1);
        Stone(canvas, palette, 2);
        Plank(canvas, palette, 3);
        string dir = Path.Combine(spritesDir, "..", "maps", "tilesets");
        Directory.CreateDirectory(dir);
        Png.Write(Path.Combine(dir, "demo.png"), canvas.Width, canvas.Height, canvas.Pixels);
    }

    static int Hash(int x, int y, int salt)
    {
        unchecked
        {
            int h = x * 374761393 + y * 668265263 + salt * 982451653;
            h = (h ^ (h >> 13)) * 1274126177;
            return (h ^ (h >> 16)) & 0xFF;
        }
    }

    static void Dirt(Canvas c, Palette p, int tile)
    {
        int ox = tile * Size;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int n = Hash(x, y, 1);
                char key = n < 28 ? 'n' : n < 70 ? 'N' : n > 236 ? 'M' : 'm';
                c.Set(ox + x, y, p[key]);
            }
        // A few pebbles with a lit top and a dark underside; they wrap with the tile so edges stay seamless.
        foreach (var (px, py) in new[] { (3, 5), (11, 9), (6, 13) })
        {
            c.Set(ox + px, py, p['u']);
            c.Set(ox + (px + 1) % Size, py, p['M']);
            c.Set(ox + px, (py + 1) % Size, p['n']);
            c.Set(ox + (px + 1) % Size, (py + 1) % Size, p['n']);
        }
    }

    static void Grass(Canvas c, Palette p, int tile)
    {
        int ox = tile * Size;
        for (int x = 0; x < Size; x++)
        {
            // The turf is 4–5 px deep with a ragged lower edge and blades poking up from the top row.
            int depth = 4 + (Hash(x, 0, 2) & 1);
            bool blade = Hash(x, 1, 3) < 90;
            for (int y = 0; y < depth; y++)
            {
                char key = y == 0 ? (blade ? 'j' : 'H') : y == 1 ? 'H' : y < depth - 1 ? 'h' : 'G';
                c.Set(ox + x, y, p[key]);
            }
            c.Set(ox + x, depth, p['n']); // shadow under the turf
            if (Hash(x, 2, 4) < 50) c.Set(ox + x, depth + 1, p['G']); // roots hanging into the dirt
        }
    }

    static void Stone(Canvas c, Palette p, int tile)
    {
        int ox = tile * Size;
        c.FillRect(ox, 0, Size, Size, p['3']);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Two courses of bricks, offset by half a brick; mortar joints are dark, brick tops lit.
                int course = y / 8, yy = y % 8;
                int xx = (x + (course == 1 ? 4 : 0)) % 8;
                char key;
                if (yy == 7 || xx == 7) key = '1';
                else if (yy == 0 || xx == 0) key = '4';
                else if (yy == 6 || xx == 6) key = '2';
                else key = Hash(x, y, 5) < 30 ? '2' : Hash(x, y, 6) > 245 ? '5' : '3';
                c.Set(ox + x, y, p[key]);
            }
    }

    static void Plank(Canvas c, Palette p, int tile)
    {
        int ox = tile * Size;
        // A board across the top 5 rows, outlined; the rest of the cell stays clear so the player sees through.
        for (int x = 0; x < Size; x++)
        {
            c.Set(ox + x, 0, p['k']);
            c.Set(ox + x, 1, p['u']);
            c.Set(ox + x, 2, p[Hash(x, 2, 7) < 60 ? 'm' : 'M']);
            c.Set(ox + x, 3, p['m']);
            c.Set(ox + x, 4, p['k']);
        }
        foreach (int nx in new[] { 2, 13 })
        {
            c.Set(ox + nx, 2, p['4']);
            c.Set(ox + nx, 3, p['2']);
        }
        // Short brackets under the board at both ends.
        for (int y = 5; y < 8; y++)
        {
            c.Set(ox + 2, y, p['N']);
            c.Set(ox + 13, y, p['N']);
        }
        c.Set(ox + 2, 8, p['k']);
        c.Set(ox + 13, 8, p['k']);
    }
}
