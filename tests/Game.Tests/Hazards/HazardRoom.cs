/*
 * Wraps an EnemyRoom so that tests can build hazards by class name, advance game time and count
 * sounds. The constructor registers the hazard templates in the room's runtime, which Spawn then
 * reads. Stepping, sound counts and disposal go straight to the wrapped room, so disposing this
 * disposes that.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Tests.Enemies;
using Vimo.Game.Core;
using Vimo.Game.Hazards;

namespace Vimo.Game.Tests.Hazards;

/// <summary>The enemy room (level manager, camera, hero on a floor whose top is y = 0) with the hazard templates.</summary>
internal sealed class HazardRoom : IDisposable
{
    public readonly EnemyRoom Room;

    public HazardRoom(Vector2? heroAt = null)
    {
        Room = new EnemyRoom(heroAt: heroAt);
        HazardTemplates.Register(Room.Runtime.Templates);
    }

    public PlayerController Hero => Room.Hero;
    public Rigidbody2D HeroBody => Room.HeroBody!;

    public GameObject Spawn(string className, Vector2 at, params (string name, object value)[] values)
    {
        // Values are set on the object after Build, not before; a property name the template lacks
        // fails the test with that name as the message.
        var template = Room.Runtime.Templates.Get(className);
        var go = template.Build(className, new Vector3(at, 0f));
        foreach (var (name, value) in values)
        {
            Assert.True(template.TryGetProperty(name, out var p), name);
            p.Set(go, value);
        }
        return go;
    }

    public int Plays(string clip) => Room.Level.Plays(clip);

    public HeadlessVoice? LastPlay(string clip)
    {
        // Overwritten at each match, so the last one in Played wins; null if the clip never
        // played.
        HeadlessVoice? last = null;
        foreach (var v in AudioSystem.Of(Room.Runtime).Headless!.Played)
            if (v.Clip.name == clip) last = v;
        return last;
    }

    public void Step(int frames = 1) => Room.Step(frames);
    public void Seconds(float seconds) => Room.StepGameSeconds(seconds);
    public float StepUntil(Func<bool> done, float maxSeconds = 10f) => Room.StepUntil(done, maxSeconds);

    public void Dispose() => Room.Dispose();
}
