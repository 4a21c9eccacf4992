/*
 * Checks every world's tileset through its sample map. Worlds lists the sample files, and each
 * test runs once per name it yields, loading the map through TiledMapReader. Two tests look at
 * tile properties and animation; the other two decode the tileset image with the small PNG reader
 * at the end and look at its alpha. The shared layout is fixed by the id lists and constants at
 * the top, so a change of slots must be made there as well as in each tileset.
 */
using System.IO.Compression;
using Vimo.Engine.Maps;

namespace Vimo.Game.Tests.Content;

/// <summary>
/// The world tilesets as the game reads them: each sample map loads through the engine's map reader, every world
/// puts the same kind of tile in the same slot (so a level can swap one world's tileset for another's), water is
/// flagged and animated, and ground tiles leave no hole on a side where they join the next tile.
/// </summary>
public sealed class WorldTilesetTests
{
    const int Columns = 8, Size = 16;
    const int WaterSurface = 28, WaterFrames = 4;

    // The layout every world shares: ground block and its extras solid, platform pieces one-way, water flagged.
    static readonly int[] Solid = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 24, 25, 26, 27];
    static readonly int[] Oneway = [20, 21, 22, 23];
    static readonly int[] Water = [28, 29, 30, 31, 32, 33];

    public static TheoryData<string> Worlds()
    {
        var data = new TheoryData<string>();
        // A new world joins every test just by having a sample file: "abc-sample.tmj" yields
        // "abc". Ordinal order keeps the list the same on every machine.
        foreach (var f in Directory.GetFiles(Path.Combine(ContentFiles.Root(), "maps", "samples"), "*-sample.tmj").Order(StringComparer.Ordinal))
            data.Add(Path.GetFileName(f)[..^"-sample.tmj".Length]);
        return data;
    }

    static TiledMap Sample(string world) => TiledMapReader.Read(Path.Combine(ContentFiles.Root(), "maps", "samples", world + "-sample.tmj"));

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Sample_map_loads_with_its_world_tileset_and_uses_only_painted_tiles(string world)
    {
        var map = Sample(world);
        // Holds each sample to exactly one tileset, which the other tests rely on when they take
        // the first.
        var set = Assert.Single(map.tilesets);
        Assert.Equal(world, set.name);
        Assert.EndsWith($"tiles_{world}.png", set.imagePath);
        var image = RgbaImage.Read(set.imagePath);
        // The image must fit the tile grid exactly: 40 tiles in 8 columns give 5 rows, so 128 x 80
        // pixels.
        Assert.Equal((set.columns * Size, set.tileCount / set.columns * Size), (image.Width, image.Height));

        foreach (var layer in map.AllLayers().OfType<TileLayer>())
            foreach (uint gid in layer.gids)
                if (gid != 0)
                {
                    // A gid of 0 is an empty cell and was skipped above. Others count from the
                    // tileset's first gid, so gid 29 with a first gid of 1 is tile 28.
                    int id = (int)(gid - set.firstGid);
                    Assert.False(image.TileIsBlank(id, Columns), $"{world}: layer {layer.name} uses tile {id}, which is blank");
                }
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Every_world_puts_each_kind_of_tile_in_the_same_slot(string world)
    {
        var set = Sample(world).tilesets[0];
        for (int id = 0; id < set.tileCount; id++)
        {
            var props = set.PropertiesOf(id);
            // Ids in neither list, water among them, must have an empty collision value.
            string expected = Solid.Contains(id) ? "solid" : Oneway.Contains(id) ? "oneway" : "";
            Assert.True(expected == props.GetString("collision"), $"{world}: tile {id} collision '{props.GetString("collision")}', expected '{expected}'");
            Assert.True(Water.Contains(id) == props.GetBool("water"), $"{world}: tile {id} water flag");
        }
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Water_surface_plays_its_frames_in_order(string world)
    {
        var set = Sample(world).tilesets[0];
        var frames = set.AnimationOf(WaterSurface).ToArray();
        // Enumerable.Range takes a start and a count, so the frames must be 28, 29, 30 and 31 in
        // that order.
        Assert.Equal(Enumerable.Range(WaterSurface, WaterFrames), frames.Select(f => f.tileId));
        Assert.All(frames, f => Assert.InRange(f.durationMs, 60, 400));
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Ground_tiles_are_opaque_along_every_side_that_joins_more_ground(string world)
    {
        var set = Sample(world).tilesets[0];
        var image = RgbaImage.Read(set.imagePath);
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 4; col++)
            {
                // Rows and columns 0, 1 and 2 are the start, middle and end of a ground block; 3
                // is a piece one tile thick, with both sides free. Tile 9 (row 1, column 1) joins
                // on all four sides, while tile 3 (row 0, column 3) joins only below. Free sides
                // may have gaps, so they are not checked.
                bool top = row is 0 or 3, bottom = row is 2 or 3, left = col is 0 or 3, right = col is 2 or 3;
                int id = row * Columns + col, ox = col * Size, oy = row * Size;
                for (int i = 0; i < Size; i++)
                {
                    if (!left) Assert.True(image.Opaque(ox, oy + i), $"{world}: tile {id} has a hole on its joined left side at y {i}");
                    if (!right) Assert.True(image.Opaque(ox + Size - 1, oy + i), $"{world}: tile {id} has a hole on its joined right side at y {i}");
                    if (!top) Assert.True(image.Opaque(ox + i, oy), $"{world}: tile {id} has a hole on its joined top side at x {i}");
                    if (!bottom) Assert.True(image.Opaque(ox + i, oy + Size - 1), $"{world}: tile {id} has a hole on its joined bottom side at x {i}");
                }
            }
    }

    /// <summary>Reads the RGBA PNGs our art tool writes (8-bit, unfiltered rows).</summary>
    sealed class RgbaImage
    {
        public int Width, Height;
        byte[] rgba = [];

        public static RgbaImage Read(string path)
        {
            var bytes = File.ReadAllBytes(path);
            var img = new RgbaImage();
            using var idat = new MemoryStream();
            // Chunks start after the 8-byte PNG signature. Each has a 4-byte length, a 4-byte
            // type, the data and a 4-byte checksum, so data starts at i + 8 and the next chunk at
            // i + len + 12.
            for (int i = 8; i < bytes.Length;)
            {
                int len = BigEndian(bytes, i);
                string type = System.Text.Encoding.ASCII.GetString(bytes, i + 4, 4);
                if (type == "IHDR")
                {
                    img.Width = BigEndian(bytes, i + 8);
                    img.Height = BigEndian(bytes, i + 12);
                    Assert.True(bytes[i + 16] == 8 && bytes[i + 17] == 6, $"{path}: not 8-bit RGBA");
                }
                else if (type == "IDAT") idat.Write(bytes, i + 8, len);
                i += len + 12;
            }
            // Writing left the position at the end, and decompression would find nothing without
            // this. All IDAT data is joined first because it forms one zlib stream.
            idat.Position = 0;
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            using var raw = new MemoryStream();
            z.CopyTo(raw);
            var data = raw.ToArray();
            int stride = img.Width * 4;
            img.rgba = new byte[stride * img.Height];
            for (int y = 0; y < img.Height; y++)
            {
                // Each row has a filter byte in front, hence stride + 1. At 128 pixels wide the
                // stride is 512, so row 2 starts at byte 1026 and its pixels at 1027. Only filter
                // 0 can be copied as it is.
                Assert.True(data[y * (stride + 1)] == 0, $"{path}: row {y} is filtered");
                Array.Copy(data, y * (stride + 1) + 1, img.rgba, y * stride, stride);
            }
            return img;
        }

        static int BigEndian(byte[] b, int i) => b[i] << 24 | b[i + 1] << 16 | b[i + 2] << 8 | b[i + 3];

        /// <summary>
        /// Alpha is the fourth byte of a pixel. Only 255 counts as opaque, whereas a blank tile
        /// needs 0 everywhere, so a half-clear pixel is neither.
        /// </summary>
        public bool Opaque(int x, int y) => rgba[(y * Width + x) * 4 + 3] == 255;

        public bool TileIsBlank(int id, int columns)
        {
            // Turns the id into the tile's top left pixel: id 28 in 8 columns is column 4, row 3,
            // so (64, 48).
            int ox = id % columns * Size, oy = id / columns * Size;
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                    if (rgba[((oy + y) * Width + ox + x) * 4 + 3] != 0) return false;
            return true;
        }
    }
}
