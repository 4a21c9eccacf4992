using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vimo.Engine.Rendering;
using EngineTexture = Vimo.Engine.Rendering.Texture;

namespace Vimo.Desktop.Rendering;

/// <summary>
/// Draws engine quads and rectangles with a sprite batch into the bound target, either in world units through
/// a camera (y up, 16 px per unit, camera centre at the target centre) or in canvas pixels (y down).
/// Positions are snapped to whole target pixels, relative to the snapped camera, so sprites that move with
/// the camera never shimmer against each other.
/// </summary>
internal sealed class SpriteBatchDrawContext : IDrawContext
{
    readonly SpriteBatch batch;
    readonly GpuTextures textures;
    readonly Texture2D white;
    bool world;
    Vector2 cameraPixels;
    Vector2 targetCentre;

    public SpriteBatchDrawContext(SpriteBatch batch, GpuTextures textures, Texture2D white)
    {
        this.batch = batch; this.textures = textures; this.white = white;
    }

    public void BeginWorld(Vector2 cameraCentre, int targetWidth, int targetHeight)
    {
        world = true;
        cameraPixels = Snap(cameraCentre * Sprite.PixelsPerUnit);
        targetCentre = new Vector2(targetWidth / 2, targetHeight / 2);
        Begin();
    }

    public void BeginUi()
    {
        world = false;
        Begin();
    }

    void Begin() => batch.Begin(SpriteSortMode.Deferred, BlendState.NonPremultiplied, SamplerState.PointClamp,
        DepthStencilState.None, RasterizerState.CullNone);

    public void End() => batch.End();

    Vector2 ToTarget(Vector2 p)
    {
        if (!world) return Snap(p);
        var px = Snap(p * Sprite.PixelsPerUnit);
        return new Vector2(px.X - cameraPixels.X + targetCentre.X, cameraPixels.Y - px.Y + targetCentre.Y);
    }

    static Vector2 Snap(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    public void DrawQuad(EngineTexture texture, Rectangle source, Vector2 pivot, Vector2 position, Vector2 scale, float rotationDegrees, Color color)
    {
        if (scale.X == 0 || scale.Y == 0 || color.A == 0) return;
        var effects = SpriteEffects.None;
        // The batch mirrors the picture inside the quad, so the pivot is mirrored too to keep it on the spot.
        if (scale.X < 0) { effects |= SpriteEffects.FlipHorizontally; pivot.X = source.Width - pivot.X; }
        if (scale.Y < 0) { effects |= SpriteEffects.FlipVertically; pivot.Y = source.Height - pivot.Y; }
        // Counter-clockwise on screen: the target's y points down, so the batch's angle is negated.
        float radians = -MathHelper.ToRadians(rotationDegrees);
        batch.Draw(textures.Get(texture), ToTarget(position), source, color, radians, pivot,
            new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)), effects, 0f);
    }

    public void FillRect(Vector2 position, Vector2 size, Color color)
    {
        if (color.A == 0) return;
        Vector2 topLeft, extent;
        if (world)
        {
            topLeft = ToTarget(new Vector2(position.X, position.Y + size.Y));
            // A speck smaller than a pixel still shows as one pixel.
            extent = Vector2.Max(Snap(size * Sprite.PixelsPerUnit), Vector2.One);
            if (size.X <= 0 || size.Y <= 0) return;
        }
        else
        {
            topLeft = Snap(position);
            extent = Snap(position + size) - topLeft;
        }
        if (extent.X <= 0 || extent.Y <= 0) return;
        batch.Draw(white, topLeft, null, color, 0f, Vector2.Zero, extent, SpriteEffects.None, 0f);
    }
}
