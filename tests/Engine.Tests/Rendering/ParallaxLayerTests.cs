using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;
using Vimo.Engine.Tests.Core;

namespace Vimo.Engine.Tests.Rendering;

public class ParallaxLayerTests
{
    /// <summary>Moves the camera in Update, as a rig would.</summary>
    sealed class Mover : Component
    {
        public Vector3 step;
        protected internal override void Update() => transform.position += step;
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]      // part of the world
    [InlineData(0.5f, 0f, 5f, 0f)]    // far hills: half the horizontal motion, none of the vertical
    [InlineData(1f, 1f, 10f, 4f)]     // the sky, glued to the camera
    public void The_layer_follows_a_share_of_the_camera_motion(float fx, float fy, float expectX, float expectY)
    {
        using var f = new EngineFixture();
        ParallaxLayer layer = null!;
        Mover cam = null!;
        SpriteRenderer strip = null!;
        f.AddScene("S", _ =>
        {
            var camera = new GameObject("Cam");
            camera.AddComponent<Camera2D>();
            cam = camera.AddComponent<Mover>();
            var go = new GameObject("Hills");
            go.transform.position = new Vector3(0, 0, 0);
            layer = go.AddComponent<ParallaxLayer>();
            layer.factorX = fx; layer.factorY = fy;
            var child = new GameObject("Strip");
            child.transform.SetParent(go.transform, false);
            strip = child.AddComponent<SpriteRenderer>();
        });
        f.Load("S");
        f.Step(); // the layer notes where it and the camera start

        cam.step = new Vector3(1f, 0.4f, 0);
        f.Step(10);

        Assert.Equal(expectX, layer.transform.position.X, 3);
        Assert.Equal(expectY, layer.transform.position.Y, 3);
        Assert.True(strip.tileHorizontally);
    }
}
