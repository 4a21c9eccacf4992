namespace Vimo.ArtKit.World;

/// <summary>
/// One world's tileset: its ground material, surface, one-way piece, water and decorations. The shared painters
/// turn these into the fixed <see cref="TileLayout"/>, then the sheet, its Tiled tileset and a sample map are written.
/// </summary>
public abstract class WorldTileset : IGenerator
{
    /// <summary>Lower-case world name: the sheet is tiles_WORLD, the tileset WORLD.tsj.</summary>
    public abstract string World { get; }

    public string Name => "tiles_" + World;

    /// <summary>Sample map background, to judge the tiles against a sky of the world.</summary>
    public virtual string SampleBackground => "#a8dcff";

    /// <summary>The seamless body texture: every ground tile shares it, so neighbours always join.</summary>
    public abstract char Body(int x, int y);

    /// <summary>Extra detail on the fill variants (0–2), kept off the tile border so seams stay clean.</summary>
    public abstract void FillDetail(TileGrid t, int variant);

    /// <summary>The walkable top band over the body; <paramref name="left"/>/<paramref name="right"/> say which ends are open.</summary>
    public abstract void Surface(TileGrid t, bool left, bool right, bool alt);

    /// <summary>How the side lit by the upper-left light steps along the ramp (the far sides always darken).</summary>
    public virtual int LitEdgeStep => -1;

    public abstract void Oneway(TileGrid t, bool leftEnd, bool rightEnd);

    public abstract WaterLook Water { get; }

    /// <summary>6–10 decorations standing on the tile's bottom edge; number 7 hangs from a ceiling (roots, moss, chains).</summary>
    public abstract IReadOnlyList<(string name, Action<TileGrid> draw)> Decor { get; }

    /// <summary>
    /// Decorations larger than a tile (a tree, a mill), each painted whole on a grid of
    /// <paramref name="cols"/> × <paramref name="rows"/> tiles and cut; a level plan stands one up with a "shape" line.
    /// </summary>
    public virtual IReadOnlyList<(string name, int cols, int rows, Action<TileGrid> draw)> Shapes => [];

    /// <summary>Rows of the sheet: the shared 6, more when the shapes need room past them.</summary>
    public int SheetRows => Math.Max(TileLayout.Rows, (TileLayout.FirstDecor + AllDecor.Count + TileLayout.Columns - 1) / TileLayout.Columns);

    public int TileCount => TileLayout.Columns * SheetRows;

    /// <summary>The name of the tile at column <paramref name="col"/>, row <paramref name="row"/> (from the top) of a shape.</summary>
    public static string ShapeTile(string shape, int col, int row) => $"{shape}@{col},{row}";

    /// <summary>The decorations, then every tile of every shape that shows something: what the sheet holds from <see cref="TileLayout.FirstDecor"/> on.</summary>
    public IReadOnlyList<(string name, Action<TileGrid> draw)> AllDecor
    {
        get
        {
            var all = new List<(string name, Action<TileGrid> draw)>(Decor);
            foreach (var (name, cols, rows, draw) in Shapes)
            {
                var whole = new TileGrid(cols * TileGrid.Size, rows * TileGrid.Size);
                draw(whole);
                for (int r = 0; r < rows; r++)
                    for (int c = 0; c < cols; c++)
                    {
                        var cut = whole.Cut(c, r);
                        if (cut.IsBlank) continue;
                        all.Add((ShapeTile(name, c, r), t => cut.DrawInto(t)));
                    }
            }
            return all;
        }
    }

    public void Generate(Palette palette, string spritesDir)
    {
        var tiles = Paint();
        var sheet = new Canvas(TileLayout.Columns * TileGrid.Size, SheetRows * TileGrid.Size);
        foreach (var (id, tile) in tiles)
            tile.DrawInto(sheet, palette, id % TileLayout.Columns * TileGrid.Size, id / TileLayout.Columns * TileGrid.Size);
        Directory.CreateDirectory(spritesDir);
        Png.Write(Path.Combine(spritesDir, Name + ".png"), sheet.Width, sheet.Height, sheet.Pixels);

        string maps = Path.Combine(spritesDir, "..", "maps");
        TilesetJson.Write(this, tiles.Keys, Path.Combine(maps, "tilesets", World + ".tsj"), sheet.Width, sheet.Height);
        SampleMap.Write(this, Path.Combine(maps, "samples", World + "-sample.tmj"));
        TilesPreview.Write(tiles, palette, SheetRows, Path.Combine(ArtPaths.PreviewFolder(spritesDir), World + "-tiles.png"));
    }

    /// <summary>Every tile of the sheet by id.</summary>
    public SortedDictionary<int, TileGrid> Paint()
    {
        var tiles = new SortedDictionary<int, TileGrid>();
        foreach (bool top in new[] { false, true })
            foreach (bool right in new[] { false, true })
                foreach (bool bottom in new[] { false, true })
                    foreach (bool left in new[] { false, true })
                        tiles[TileLayout.Ground(top, right, bottom, left)] = GroundPainter.Paint(this, top, right, bottom, left);

        tiles[TileLayout.TopAlt] = GroundPainter.Paint(this, true, false, false, false, alt: true);
        int[] variants = [TileLayout.FillAltA, TileLayout.FillAltB, TileLayout.FillAltC];
        for (int v = 0; v < variants.Length; v++)
        {
            var t = GroundPainter.Paint(this, false, false, false, false);
            FillDetail(t, v);
            tiles[variants[v]] = t;
        }
        tiles[TileLayout.InnerTopLeft] = GroundPainter.InnerTop(this, left: true);
        tiles[TileLayout.InnerTopRight] = GroundPainter.InnerTop(this, left: false);
        tiles[TileLayout.InnerBottomLeft] = GroundPainter.InnerBottom(this, left: true);
        tiles[TileLayout.InnerBottomRight] = GroundPainter.InnerBottom(this, left: false);

        tiles[TileLayout.OnewayLeft] = OnewayTile(true, false);
        tiles[TileLayout.OnewayMiddle] = OnewayTile(false, false);
        tiles[TileLayout.OnewayRight] = OnewayTile(false, true);
        tiles[TileLayout.OnewaySingle] = OnewayTile(true, true);

        for (int f = 0; f < TileLayout.WaterFrames; f++) tiles[TileLayout.WaterSurface + f] = WaterPainter.Surface(Water, f);
        tiles[TileLayout.WaterBody] = WaterPainter.Body(Water, deep: false);
        tiles[TileLayout.WaterDeep] = WaterPainter.Body(Water, deep: true);

        var decor = AllDecor;
        if (decor.Count > TileCount - TileLayout.FirstDecor) throw new InvalidOperationException($"{Name}: {decor.Count} decorations, room for {TileCount - TileLayout.FirstDecor}");
        for (int i = 0; i < decor.Count; i++)
        {
            var t = new TileGrid();
            decor[i].draw(t);
            tiles[TileLayout.FirstDecor + i] = t;
        }
        return tiles;
    }

    TileGrid OnewayTile(bool leftEnd, bool rightEnd)
    {
        var t = new TileGrid();
        Oneway(t, leftEnd, rightEnd);
        return t;
    }
}
