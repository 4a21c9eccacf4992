using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Camera;
using Vimo.Engine.Physics;
using Vimo.Engine.Rendering;
using Vimo.Engine.Text;
using Vimo.Engine.UI;
using Vimo.Game.Core;

namespace Vimo.Game.Authoring;

/// <summary>
/// A designer's view of the level's working parts, drawn over everything in the world's pixels: solid ground
/// and bodies, one-way planks, trigger areas, kill planes, the camera's limits and the checkpoints' respawn
/// points (the hero's body where he comes back), and the level check's findings: a mark where a rule names a
/// place, a column where it names a stretch, each with its rule's name.
/// </summary>
public sealed class LevelOverlay : Component, IWorldDrawable
{
    public const string Name = "LevelOverlay";

    // One screen pixel of the world (16 per unit).
    const float Pixel = 1f / 16f;
    // The hero's body where he stands: 0.7 wide, 0.95 tall.
    const float HeroHalfWidth = 0.35f, HeroHeight = 0.95f;
    const float CameraLimitReach = 200f;
    const string KillPlaneTag = "KillPlane";

    public static readonly Color Solid = new(80, 255, 120, 230);
    public static readonly Color OneWay = new(80, 220, 255, 230);
    public static readonly Color Trigger = new(255, 220, 60, 200);
    public static readonly Color KillPlane = new(255, 40, 40, 90);
    public static readonly Color CameraLimit = new(255, 80, 255, 230);
    public static readonly Color Respawn = new(255, 255, 255, 230);
    public static readonly Color Flag = new(255, 110, 30, 240);
    public static readonly Color FlagColumn = new(255, 110, 30, 90);

    // Labels at the font's own size on the canvas: two font pixels to a world pixel.
    const float LabelPixel = 1f / WorldText.CanvasPixelsPerUnit;
    const float StackReach = 4f;

    readonly List<Collider2D> colliders = new();
    readonly List<CameraBoundaries> limits = new();
    readonly List<CheckpointController> checkpoints = new();
    readonly List<(FindingMark mark, float labelY)> labelled = new();

    /// <summary>The level check running for this build of the level; its findings show once it is done.</summary>
    public Task<IReadOnlyList<FindingMark>>? checking;

    /// <summary>The findings drawn now (none until the check is done).</summary>
    public IReadOnlyList<FindingMark> findings => labelled.Select(l => l.mark).ToList();

    public bool isVisible => isActiveAndEnabled;
    public int sortingLayerValue => int.MaxValue;
    public int sortingOrder => int.MaxValue;

    // Each build of the level (a rebuild makes a new overlay) is checked afresh, once it has been set up.
    protected override void Start() => checking ??= LevelFindings.Start(EngineRuntime.Current);

    public void Draw(IDrawContext context)
    {
        FindObjectsOfType(colliders);
        foreach (var collider in colliders)
        {
            if (!collider.isActiveAndEnabled) continue;
            if (collider is TilemapCollider2D ground) DrawGround(context, ground);
            else DrawCollider(context, collider);
        }
        FindObjectsOfType(limits);
        foreach (var limit in limits) DrawLimits(context, limit);
        FindObjectsOfType(checkpoints);
        foreach (var checkpoint in checkpoints)
        {
            var at = PlayerController.RespawnPointOf(checkpoint.transform.position);
            Outline(context, new Vector2(at.X - HeroHalfWidth, at.Y), new Vector2(2f * HeroHalfWidth, HeroHeight), Respawn);
            context.FillRect(new Vector2(at.X - 2f * Pixel, at.Y - Pixel), new Vector2(4f * Pixel, 2f * Pixel), Respawn);
        }
        colliders.Clear();
        limits.Clear();
        checkpoints.Clear();
        TakeFindings();
        foreach (var (mark, labelY) in labelled) DrawFinding(context, mark, labelY);
    }

    void TakeFindings()
    {
        if (checking is not { IsCompleted: true } done) return;
        checking = null;
        labelled.Clear();
        if (!done.IsCompletedSuccessfully)
        {
            Engine.Diagnostics.Debug.LogWarning($"the level check failed: {done.Exception?.GetBaseException().Message}");
            return;
        }
        // Labels close together stack upwards so each stays readable.
        float line = Fonts.Small.lineHeight * LabelPixel;
        foreach (var mark in done.Result.OrderBy(m => m.Finding.X))
        {
            float y = mark.LabelY;
            while (labelled.Any(l => MathF.Abs(l.mark.Finding.X - mark.Finding.X) < StackReach && MathF.Abs(l.labelY - y) < line)) y += line;
            labelled.Add((mark, y));
        }
    }

    static void DrawFinding(IDrawContext context, FindingMark mark, float labelY)
    {
        float x = mark.Finding.X;
        if (mark.Finding.Y is { } y)
        {
            Outline(context, new Vector2(x - 3f * Pixel, y - 3f * Pixel), new Vector2(6f * Pixel, 6f * Pixel), Flag);
            context.FillRect(new Vector2(x - Pixel, y - Pixel), new Vector2(2f * Pixel, 2f * Pixel), Flag);
            if (labelY > y + 3f * Pixel) context.FillRect(new Vector2(x - Pixel / 2f, y + 3f * Pixel), new Vector2(Pixel, labelY - y - 3f * Pixel), FlagColumn);
        }
        else
        {
            context.FillRect(new Vector2(x - Pixel / 2f, 0f), new Vector2(Pixel, mark.ColumnTop), FlagColumn);
            context.FillRect(new Vector2(x - 3f * Pixel, labelY - Pixel), new Vector2(6f * Pixel, 2f * Pixel), Flag);
        }
        var font = Fonts.Small;
        var topLeft = new Vector2(x + 4f * Pixel, labelY + font.lineHeight * LabelPixel / 2f);
        font.DrawLine(context, mark.Finding.Rule, topLeft, new Vector2(LabelPixel, -LabelPixel), LabelPixel * Sprite.PixelsPerUnit,
            Flag, TextEffect.Outline, Color.Black);
    }

    static void DrawGround(IDrawContext context, TilemapCollider2D ground)
    {
        var origin = ground.transform.position;
        float cell = ground.cellSize;
        var colour = ground.usedByEffector ? OneWay : ground.isTrigger ? Trigger : Solid;
        foreach (var r in ground.rectangles)
        {
            var min = new Vector2(origin.X + ground.offset.X + r.x * cell, origin.Y + ground.offset.Y + r.y * cell);
            var size = new Vector2(r.width * cell, r.height * cell);
            Outline(context, min, size, colour);
            if (ground.usedByEffector) Plank(context, min, size);
        }
    }

    static void DrawCollider(IDrawContext context, Collider2D collider)
    {
        var (min, size) = Area(collider);
        if (size.X <= 0f || size.Y <= 0f) return;
        if (collider.gameObject.CompareTag(KillPlaneTag))
        {
            context.FillRect(min, size, KillPlane);
            Outline(context, min, size, new Color(KillPlane, 1f));
            return;
        }
        var colour = collider.isTrigger ? Trigger : collider.usedByEffector ? OneWay : Solid;
        Outline(context, min, size, colour);
        if (collider.usedByEffector) Plank(context, min, size);
    }

    // A box as it is set (the physics' bounds carry a skin around it); other shapes by their bounds.
    static (Vector2 min, Vector2 size) Area(Collider2D collider)
    {
        if (collider is BoxCollider2D box)
        {
            var t = box.transform;
            var scale = new Vector2(MathF.Abs(t.lossyScale.X), MathF.Abs(t.lossyScale.Y));
            var size = box.size * scale;
            var centre = new Vector2(t.position.X, t.position.Y) + box.offset * new Vector2(t.lossyScale.X, t.lossyScale.Y);
            return (centre - size / 2f, size);
        }
        var bounds = collider.bounds;
        return (new Vector2(bounds.min.X, bounds.min.Y), new Vector2(bounds.size.X, bounds.size.Y));
    }

    static void DrawLimits(IDrawContext context, CameraBoundaries limits)
    {
        if (!limits.isActiveAndEnabled) return;
        float left = limits.useLeftBoundary ? limits.leftBoundary : -CameraLimitReach;
        float right = limits.useRightBoundary ? limits.rightBoundary : CameraLimitReach;
        float bottom = limits.useBottomBoundary ? limits.bottomBoundary : -CameraLimitReach;
        float top = limits.useTopBoundary ? limits.topBoundary : CameraLimitReach;
        float thick = 2f * Pixel;
        if (limits.useLeftBoundary) context.FillRect(new Vector2(left, bottom), new Vector2(thick, top - bottom), CameraLimit);
        if (limits.useRightBoundary) context.FillRect(new Vector2(right - thick, bottom), new Vector2(thick, top - bottom), CameraLimit);
        if (limits.useBottomBoundary) context.FillRect(new Vector2(left, bottom), new Vector2(right - left, thick), CameraLimit);
        if (limits.useTopBoundary) context.FillRect(new Vector2(left, top - thick), new Vector2(right - left, thick), CameraLimit);
    }

    // A plank holds from above only: its top edge drawn thick.
    static void Plank(IDrawContext context, Vector2 min, Vector2 size) =>
        context.FillRect(new Vector2(min.X, min.Y + size.Y - 3f * Pixel), new Vector2(size.X, 3f * Pixel), OneWay);

    static void Outline(IDrawContext context, Vector2 min, Vector2 size, Color colour)
    {
        float w = Math.Min(Pixel, size.X / 2f), h = Math.Min(Pixel, size.Y / 2f);
        context.FillRect(min, new Vector2(size.X, h), colour);
        context.FillRect(new Vector2(min.X, min.Y + size.Y - h), new Vector2(size.X, h), colour);
        context.FillRect(min, new Vector2(w, size.Y), colour);
        context.FillRect(new Vector2(min.X + size.X - w, min.Y), new Vector2(w, size.Y), colour);
    }
}
