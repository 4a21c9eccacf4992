/*
 * Checks how a menu cloud drifts and wraps round by counting frames and reading its position.
 * Cloud starts a run whose scene hook adds one cloud to MainMenu, loads that scene and steps a
 * frame, so the component has already run when a test receives it. The calling test owns the
 * returned run and disposes it.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Game.Screens;

namespace Vimo.Game.Tests.Screens;

public sealed class MapCloudsTests
{
    static (GameFixture game, MapClouds cloud) Cloud(Vector3 start, float speed)
    {
        var game = new GameFixture((scene, _) =>
        {
            if (scene.name != "MainMenu") return;
            var go = new GameObject("Cloud");
            go.transform.position = start;
            go.AddComponent<MapClouds>().speed = speed;
        });
        game.Start();
        Assert.True(game.Runtime.LoadSceneNow("MainMenu"));
        game.Step();
        return (game, EngineObject.FindObjectOfType<MapClouds>()!);
    }

    [Fact]
    public void A_cloud_moves_left_by_a_fixed_step_every_second_frame_whatever_the_frame_time()
    {
        var (game, cloud) = Cloud(new Vector3(0f, 2f, 3f), 1f);
        using var _ = game;
        // The given 1 has become a step between 0.04 and 0.06, so the distance below is worked out
        // from the value read back.
        Assert.InRange(cloud.speed, 0.8f / 20f, 1.2f / 20f);
        float x0 = cloud.transform.position.X;

        game.Step(1, dt: 0.05f);
        game.Step(1, dt: 0.001f);
        game.Step(1, dt: 0.03f);
        game.Step(1, dt: 0.2f);

        Assert.Equal(x0 - 2f * cloud.speed, cloud.transform.position.X, 4);
        Assert.Equal(2f, cloud.transform.position.Y);
        // Z was 3 at the start, so the cloud itself has moved to depth 0.
        Assert.Equal(0f, cloud.transform.position.Z);
    }

    [Fact]
    public void A_cloud_past_the_left_edge_comes_back_at_the_right_with_a_new_speed()
    {
        var (game, cloud) = Cloud(new Vector3(-16.01f, -1f, 0f), 1f);
        using var _ = game;
        game.Step(4);
        Assert.True(cloud.transform.position.X > 15.8f, $"x = {cloud.transform.position.X}");
        Assert.Equal(-1f, cloud.transform.position.Y);
        Assert.Equal(1f, cloud.initialSpeed);
    }
}
