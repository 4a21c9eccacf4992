/*
 * Builds the scene that the camera tests share and loads it within the constructor, so the object
 * fields are filled before a test sees them. Tests then spawn targets, step frames and read the
 * center. Disposing it disposes the fixture and its runtime, so hold it in a using.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine.Camera;
using Vimo.Engine.Rendering;
using Vimo.Engine.Tests.Core;

namespace Vimo.Engine.Tests.Camera;

/// <summary>A loaded scene with a camera object (view, rig, boundaries, shake) and a hero to follow.</summary>
internal sealed class CameraScene : IDisposable
{
    public readonly EngineFixture F = new();
    public GameObject CameraObject = null!;
    public Camera2D View = null!;
    public CameraRig Rig = null!;
    public CameraBoundaries Bounds = null!;
    public CameraShake Shaker = null!;
    public Transform Hero = null!;

    public CameraScene(Action<CameraScene>? configure = null)
    {
        F.AddScene("Cam", _ =>
        {
            CameraObject = new GameObject("Main Camera");
            View = CameraObject.AddComponent<Camera2D>();
            Rig = CameraObject.AddComponent<CameraRig>();
            Bounds = CameraObject.AddComponent<CameraBoundaries>();
            Shaker = CameraObject.AddComponent<CameraShake>();
            Hero = new GameObject("Hero").transform;
            // Zero smoothness makes the camera snap, which lets tests expect exact positions after
            // one step. It is set before configure runs, so a test's own value wins.
            Rig.horizontalFollowSmoothness = 0;
            Rig.verticalFollowSmoothness = 0;
            configure?.Invoke(this);
        });
        F.Load("Cam");
    }

    public Transform Spawn(string name, float x, float y)
    {
        var t = new GameObject(name).transform;
        t.position = new Vector3(x, y, 0);
        return t;
    }

    public Vector2 Center => View.center;

    public void Step(int frames = 1, float dt = 1f / 60f) => F.Step(frames, dt);

    public void Dispose() => F.Dispose();
}
