/*
 * Checks which quads a built tile layer draws, and where. Build loads a one-layer map into a scene
 * and keeps its renderer, so it has to run before DrawView is called. Recorder stands in for the
 * drawing target and stores the quads in a list that the assertions read.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Maps;
using Vimo.Engine.Rendering;
using Vimo.Engine.Tests.Core;
using static Vimo.Engine.Tests.Maps.TinyMap;

namespace Vimo.Engine.Tests.Maps;

public sealed class TileLayerRendererTests : IDisposable
{
    sealed class Recorder : IDrawContext
    {
        /// <summary>
        /// The texture, pivot and colour are not recorded, so these tests do not cover them.
        /// </summary>
        public readonly List<(Rectangle source, Vector2 at, Vector2 scale, float rotation)> Quads = new();

        public void DrawQuad(Texture texture, Rectangle source, Vector2 pivot, Vector2 position, Vector2 scale, float rotationDegrees, Color color) =>
            Quads.Add((source, position, scale, rotationDegrees));

        public void FillRect(Vector2 position, Vector2 size, Color color) { }
    }

    readonly MapFiles files = new();
    readonly EngineFixture fx = new();
    readonly Recorder draw = new();
    TileLayerRenderer renderer = null!;

    public void Dispose()
    {
        fx.Dispose();
        files.Dispose();
    }

    void Build(string data)
    {
        var map = TiledMapReader.Read(files.Write("r.tmj", Map(TileLayer("Ground", data))));
        fx.AddScene("R", _ => renderer = MapSceneBuilder.Build(map).LayerObject("Ground")!.GetComponent<TileLayerRenderer>()!);
        fx.Load("R");
    }

    [Fact]
    public void Tiles_stand_on_their_cells_with_y_up_and_flips_as_stored()
    {
        // Top-left cell: tile 2 flipped horizontally; bottom-right cell: tile 1 turned by the diagonal + vertical flags.
        Build($"{0x80000002u},0,0,0, 0,0,0,0, 0,0,0,{0x60000001u}");

        // The view is far larger than the 4 × 3 map, so no cell is left out for being off screen.
        renderer.DrawView(draw, new Vector2(-100), new Vector2(100), Vector2.Zero);

        // Positions are cell centres, so the top-left cell is at (0.5, 2.5). A horizontal flip
        // becomes a scale of −1, and diagonal plus vertical becomes a turn of 90 degrees without a
        // flip. Sorting by x keeps the draw order out of the test.
        Assert.Equal(
            [(new Rectangle(16, 0, 16, 16), new Vector2(0.5f, 2.5f), new Vector2(-1, 1), 0f),
             (new Rectangle(0, 0, 16, 16), new Vector2(3.5f, 0.5f), new Vector2(1, 1), 90f)],
            draw.Quads.OrderBy(q => q.at.X));
    }

    [Fact]
    public void Only_cells_that_can_show_in_the_view_are_drawn()
    {
        Build("1,1,1,1, 1,1,1,1, 1,1,1,1");

        // The view covers columns 2..3 and the top row; one more column and row to the left and below may show.
        renderer.DrawView(draw, new Vector2(2.2f, 2.3f), new Vector2(3.6f, 2.9f), Vector2.Zero);

        // Cutting the fraction off a centre gives its cell, so (1.5, 2.5) becomes (1, 2).
        var cells = draw.Quads.Select(q => ((int)q.at.X, (int)q.at.Y)).OrderBy(c => c).ToArray();
        Assert.Equal([(1, 1), (1, 2), (2, 1), (2, 2), (3, 1), (3, 2)], cells);
    }

    [Theory]
    [InlineData(0.05f, 48)]  // first frame: tile 3 (local), 100 ms
    [InlineData(0.12f, 32)]  // second frame: tile 2, 50 ms
    [InlineData(0.16f, 48)]  // the cycle of 150 ms starts again
    public void Animated_tiles_follow_game_time(float seconds, int sourceX)
    {
        // Gid 4 is local tile 3, because the tileset starts at gid 1. Tiles are 16 pixels wide, so
        // tile 3 is cut from x = 48 and tile 2 from x = 32.
        Build("4,0,0,0, 0,0,0,0, 0,0,0,0");
        fx.Step(1, seconds);

        renderer.DrawView(draw, new Vector2(-100), new Vector2(100), Vector2.Zero);

        Assert.Equal(sourceX, Assert.Single(draw.Quads).source.X);
    }
}
