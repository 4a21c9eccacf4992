using Microsoft.Xna.Framework;

namespace Vimo.Engine.Rendering;

/// <summary>
/// Makes a backdrop follow the camera by a fraction of its motion: 0 = fixed in the world, 1 = glued to the
/// camera (the far sky). The position is worked out from where the camera and the layer were at start, not
/// added up per frame, so it never drifts. With <see cref="wrapHorizontally"/> the sprites on the object and its
/// children repeat side by side across the view, so a backdrop strip never shows its edge.
/// It runs after all game code of the frame (the runtime's frame end), so it sees the camera where the rig left it.
/// </summary>
public sealed class ParallaxLayer : Component
{
    public float factorX = 0.5f;
    public float factorY;

    public bool wrapHorizontally = true;

    Camera2D? anchorCamera;
    Vector2 cameraStart;
    Vector3 layerStart;
    Action? onFrameEnded;
    EngineRuntime? subscribed;

    protected internal override void OnEnable()
    {
        onFrameEnded ??= Follow;
        subscribed = EngineRuntime.Current;
        subscribed.FrameEnded += onFrameEnded;
    }

    protected internal override void OnDisable()
    {
        if (subscribed != null && onFrameEnded != null) subscribed.FrameEnded -= onFrameEnded;
        subscribed = null;
    }

    protected internal override void Start()
    {
        if (!wrapHorizontally) return;
        var renderers = new List<SpriteRenderer>();
        GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers) r.tileHorizontally = true;
    }

    /// <summary>Forgets the starting point: the layer's current place becomes its place for the camera's current place.</summary>
    public void Rebase() => anchorCamera = null;

    /// <summary>Puts the layer where the camera's motion since start says.</summary>
    public void Follow()
    {
        if (!isActiveAndEnabled) return;
        var camera = Camera2D.main;
        if (camera == null) return;
        // A new camera (scene change, cut) starts a new reference point rather than jumping the layer.
        if (!ReferenceEquals(camera, anchorCamera))
        {
            anchorCamera = camera;
            cameraStart = camera.center;
            layerStart = transform.position;
            return;
        }
        var moved = camera.center - cameraStart;
        transform.position = new Vector3(layerStart.X + moved.X * factorX, layerStart.Y + moved.Y * factorY, layerStart.Z);
    }
}
