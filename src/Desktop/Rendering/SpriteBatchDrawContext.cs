using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vimo.Engine.Rendering;
using EngineTexture = Vimo.Engine.Rendering.Texture;

namespace Vimo.Desktop.Rendering;

/// <summary>
/// Draws engine quads and rectangles with a sprite batch into the bound target, either in world units through
/// a camera (y up, 16 world pixels per unit, camera centre at the target centre) or in canvas pixels (y down).
/// The world target may hold several pixels per world pixel (its detail). Positions snap to whole pixels of the
/// quad's own art: world pixels for art at full size, the finer target pixels for art drawn smaller (world text
/// at canvas resolution). They snap relative to the snapped camera, so sprites that move with the camera never
/// shimmer against each other.
/// </summary>
internal sealed class SpriteBatchDrawContext : IDrawContext
{
    readonly SpriteBatch batch;
    readonly GpuTextures textures;
    readonly Texture2D white;
    bool world;
    int detail = 1;
    Vector2 cameraPixels;
    Vector2 targetCentre;

    public SpriteBatchDrawContext(SpriteBatch batch, GpuTextures textures, Texture2D white)
    {
        this.batch = batch; this.textures = textures; this.white = white;
    }

    /// <param name="detail">Target pixels per world pixel, along each axis.</param>
    public void BeginWorld(Vector2 cameraCentre, int targetWidth, int targetHeight, int detail)
    {
        world = true;
        translucentAreas.Clear();
        this.detail = Math.Max(1, detail);
        cameraPixels = Snap(cameraCentre * Sprite.PixelsPerUnit);
        targetCentre = new Vector2(targetWidth / 2, targetHeight / 2);
        unblended = true;
        Begin(null, BlendState.Opaque);
    }

    // The world's first quads (the sky, most often) are solid: until the first one that is not, the batch
    // writes them without blending, which gives the same pixels for less work.
    bool unblended;

    void Blend()
    {
        if (!unblended) return;
        unblended = false;
        batch.End();
        Begin();
    }

    /// <param name="toTarget">Canvas pixels to the bound target's pixels.</param>
    /// <param name="shade">What every colour's red, green and blue are multiplied by (1: as drawn; 0: black).</param>
    public void BeginUi(Matrix toTarget, float shade)
    {
        world = false;
        unblended = false;
        uiShade = shade;
        Begin(toTarget);
    }

    float uiShade = 1f;

    void Begin(Matrix? transform = null, BlendState? blend = null) => batch.Begin(SpriteSortMode.Deferred, blend ?? BlendState.NonPremultiplied,
        SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone, null, transform);

    // The canvas was once drawn into a clear picture of its own and laid over the world from there, which
    // weakens translucent parts (the colour counts a³, the world behind keeps 1 - a²). Menus and the HUD were
    // made to look right that way, so a canvas colour drawn straight over the world is given the same weight.
    Color UiColor(Color c)
    {
        if (c.A == 255 && uiShade >= 1f) return c;
        float a = c.A / 255f, k = a * uiShade;
        return new Color(c.R / 255f * k, c.G / 255f * k, c.B / 255f * k, a * a);
    }

    public void End() => batch.End();

    readonly TranslucentAreas translucentAreas = new();

    /// <summary>
    /// Where the world drawn since <see cref="BeginWorld"/> had anything partly clear (a colour's alpha or a
    /// texture's pixels); everywhere else the target's alpha is still whole if it was cleared solid.
    /// </summary>
    public TranslucentAreas worldTranslucent => translucentAreas;

    /// <param name="grid">Target pixels to snap to along each axis: 1 or <see cref="detail"/>.</param>
    Vector2 ToTarget(Vector2 p, Vector2 grid)
    {
        var px = p * Sprite.PixelsPerUnit * detail;
        px = new Vector2(MathF.Round(px.X / grid.X) * grid.X, MathF.Round(px.Y / grid.Y) * grid.Y);
        return new Vector2(px.X - cameraPixels.X * detail + targetCentre.X, cameraPixels.Y * detail - px.Y + targetCentre.Y);
    }

    // Art at full size or larger keeps to world pixels; art drawn smaller may use every target pixel.
    float GridFor(float scale) => MathF.Abs(scale) >= 1f ? detail : 1f;

    Vector2 WorldPixelGrid => new(detail, detail);

    static Vector2 Snap(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    static bool Whole(Vector2 v) => v.X == MathF.Floor(v.X) && v.Y == MathF.Floor(v.Y);

    public void DrawQuad(EngineTexture texture, Rectangle source, Vector2 pivot, Vector2 position, Vector2 scale, float rotationDegrees, Color color)
    {
        if (scale.X == 0 || scale.Y == 0 || color.A == 0) return;
        var effects = SpriteEffects.None;
        // The batch mirrors the picture inside the quad, so the pivot is mirrored too to keep it on the spot.
        if (scale.X < 0) { effects |= SpriteEffects.FlipHorizontally; pivot.X = source.Width - pivot.X; }
        if (scale.Y < 0) { effects |= SpriteEffects.FlipVertically; pivot.Y = source.Height - pivot.Y; }
        // Counter-clockwise on screen: the target's y points down, so the batch's angle is negated.
        float radians = -MathHelper.ToRadians(rotationDegrees);
        var size = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        Vector2 at = world ? ToTarget(position, new Vector2(GridFor(scale.X), GridFor(scale.Y))) : Snap(position);
        var gpu = textures.Get(texture);
        if (world)
        {
            size *= detail;
            if (color.A != 255 || GpuTextures.IsTranslucent(gpu)) AddTranslucent(source, pivot, at, size, radians);
            // Whole target pixels per texel and no turn: every pixel samples a texel of the rectangle at its centre.
            if (unblended && !(color.A == 255 && radians == 0 && Whole(size) && Whole(pivot * size) && GpuTextures.IsSolid(gpu, source))) Blend();
        }
        else color = UiColor(color);
        batch.Draw(gpu, at, source, color, radians, pivot, size, effects, 0f);
    }

    // The quad's box in target pixels; a turned quad is taken as the square its turning can sweep.
    void AddTranslucent(Rectangle source, Vector2 pivot, Vector2 at, Vector2 size, float radians)
    {
        if (radians == 0)
        {
            float x0 = at.X - pivot.X * size.X, y0 = at.Y - pivot.Y * size.Y;
            translucentAreas.Add(x0, y0, x0 + source.Width * size.X, y0 + source.Height * size.Y);
            return;
        }
        float dx = MathF.Max(MathF.Abs(pivot.X), MathF.Abs(source.Width - pivot.X)) * size.X;
        float dy = MathF.Max(MathF.Abs(pivot.Y), MathF.Abs(source.Height - pivot.Y)) * size.Y;
        float r = MathF.Sqrt(dx * dx + dy * dy);
        translucentAreas.Add(at.X - r, at.Y - r, at.X + r, at.Y + r);
    }

    public void FillRect(Vector2 position, Vector2 size, Color color)
    {
        if (color.A == 0) return;
        Vector2 topLeft, extent;
        if (world)
        {
            topLeft = ToTarget(new Vector2(position.X, position.Y + size.Y), WorldPixelGrid);
            // A speck smaller than a world pixel still shows as one.
            extent = Vector2.Max(Snap(size * Sprite.PixelsPerUnit), Vector2.One) * detail;
            if (size.X <= 0 || size.Y <= 0) return;
            if (color.A != 255)
            {
                translucentAreas.Add(topLeft.X, topLeft.Y, topLeft.X + extent.X, topLeft.Y + extent.Y);
                Blend();
            }
        }
        else
        {
            topLeft = Snap(position);
            extent = Snap(position + size) - topLeft;
            color = UiColor(color);
        }
        if (extent.X <= 0 || extent.Y <= 0) return;
        batch.Draw(white, topLeft, null, color, 0f, Vector2.Zero, extent, SpriteEffects.None, 0f);
    }
}
