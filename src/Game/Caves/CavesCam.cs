using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Camera;

namespace Vimo.Game.Caves;

/// <summary>Places the cave's camera where this marker stands, looking a little ahead to the right.</summary>
public sealed class CavesCam : Component
{
    const float LookAhead = 0.5f;

    public CameraRig? theCamera;

    protected override void Awake()
    {
        theCamera = FindObjectOfType<CameraRig>();
        if (theCamera == null) return;
        Vector3 here = transform.position;
        theCamera.transform.position = new Vector3(here.X, here.Y, theCamera.transform.position.Z);
        theCamera.offsetX = LookAhead;
    }
}
