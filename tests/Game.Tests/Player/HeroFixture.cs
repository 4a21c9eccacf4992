using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Input;
using Vimo.Engine.Physics;
using Vimo.Game.Common;
using Vimo.Game.Core;
using Vimo.TestKit;

namespace Vimo.Game.Tests.Player;

/// <summary>
/// A room with a long floor and the hero template standing on it at the origin, stepped one physics step per
/// frame. Extra objects (platforms, triggers) are built into the room by the optional callback.
/// </summary>
internal sealed class HeroFixture : IDisposable
{
    public const float Dt = 0.02f;
    public const string Room = "HeroRoom";

    public readonly EngineRuntime Runtime = new();
    public readonly VirtualInput Input;

    public HeroFixture(Action<HeroFixture>? furnish = null)
    {
        GameLayers.Define();
        HeroTemplate.Register(Runtime.Templates);
        Input = InputSystem.Of(Runtime).Virtual!;
        SceneManager.Register(Room, _ =>
        {
            Rooms.Floor(GameLayers.Ground);
            SpawnHero("Vimo", Vector2.Zero);
            furnish?.Invoke(this);
        });
        Assert.True(Runtime.LoadSceneNow(Room));
        Step();
    }

    public PlayerController Hero => EngineObject.FindObjectOfType<PlayerController>(includeInactive: true)!;

    public Rigidbody2D Body => Hero.GetComponent<Rigidbody2D>()!;

    public Vector2 Velocity => Body.velocity;

    public PlayerController SpawnHero(string name, Vector2 feet) =>
        Runtime.Templates.Get(HeroTemplate.HeroName).Build(name, new Vector3(feet, 0f)).GetComponent<PlayerController>()!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(Dt);
    }

    /// <summary>
    /// Rounded, not cut off, since a quotient just under a whole number would otherwise lose a
    /// frame: 0.26 s gives 13 frames.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Dt));

    public int StepUntil(Func<bool> done, int maxFrames = 1000) => Runtime.StepUntil(done, Dt, maxFrames);

    /// <summary>Past the start-up lock and standing on the floor.</summary>
    public HeroFixture Ready()
    {
        StepUntil(() => Hero.canMove && Hero.isGrounded && MathF.Abs(Velocity.Y) < 0.01f);
        return this;
    }

    public void Hold(Key key, bool down = true) => Input.SetKey(key, down);

    public void Dispose() => Runtime.Dispose();
}
