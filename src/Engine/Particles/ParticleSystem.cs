using Microsoft.Xna.Framework;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Particles;

/// <summary>
/// A small pooled emitter for dust, sparks and bursts. Particles live in world space (they stay where they
/// were emitted when the object moves), fly at a start speed, fall with <see cref="gravityModifier"/> times
/// <see cref="gravity"/>, fade from <see cref="startColor"/> to <see cref="endColor"/> and die after their lifetime.
/// A playing system fires <see cref="burstCount"/> at once and emits <see cref="emissionRate"/> per second for
/// <see cref="duration"/> seconds (again and again when <see cref="looping"/>). When it has stopped and its last
/// particle died it applies <see cref="stopAction"/>. Random draws come from <see cref="Rand"/>, so a seeded run repeats.
/// </summary>
public sealed class ParticleSystem : Component, IWorldDrawable
{
    /// <summary>The physics world's gravity in units/s², which particles fall by (times their modifier).</summary>
    public static readonly Vector2 WorldGravity = new(0f, -9.81f);

    /// <summary>This system's gravity before its modifier; one system may differ without touching the others.</summary>
    public Vector2 gravity = WorldGravity;

    /// <summary>The pool size; the pool is made when the object wakes and never grows (extra particles are dropped).</summary>
    public int maxParticles = 64;

    public bool playOnAwake = true;
    public bool looping;
    public float duration = 1f;

    /// <summary>Particles fired at once when playing starts (and at each loop).</summary>
    public int burstCount;

    /// <summary>Particles per second while playing.</summary>
    public float emissionRate;

    public float startSpeedMin = 1f, startSpeedMax = 2f;
    public float lifetimeMin = 0.5f, lifetimeMax = 1f;

    /// <summary>Edge length of a particle in world units.</summary>
    public float startSize = 1f / Sprite.PixelsPerUnit;

    /// <summary>Size at the end of life as a fraction of the start size.</summary>
    public float endSizeFactor = 1f;

    public float gravityModifier;
    public Color startColor = Color.White;
    public Color endColor = Color.White;

    public ParticleShape shape = ParticleShape.Circle;

    /// <summary>Cone centre in degrees (0 = right, 90 = up), added to the object's rotation.</summary>
    public float direction = 90f;
    public float coneAngle = 30f;

    /// <summary>New particles start this far (at most) from the object.</summary>
    public float radius;

    /// <summary>Drawn per particle, scaled to its size; null draws a filled square.</summary>
    public Sprite? sprite;

    public ParticleStopAction stopAction;

    SortingLayerChoice layer;

    /// <summary>One of <see cref="SortingLayers"/>; an unknown name is logged and drawn on "Default".</summary>
    public string sortingLayerName
    {
        get => layer.Name;
        set => layer.Set(value, this);
    }

    public int sortingLayerValue => layer.Value;
    public int sortingOrder { get; set; }

    Particle[] pool = [];
    int alive;
    bool emitting;
    bool running;
    float cycleTime;
    float emitDebt;

    /// <summary>Emitting, or particles from it still alive.</summary>
    public bool isPlaying => emitting || (running && alive > 0);

    public bool isEmitting => emitting;

    public int particleCount => alive;

    /// <summary>The pool size in use (it only changes by waking with another <see cref="maxParticles"/>).</summary>
    public int capacity => pool.Length;

    public bool isVisible => alive > 0 && isActiveAndEnabled;

    protected internal override void Awake()
    {
        EnsurePool();
        if (playOnAwake) Play();
    }

    void EnsurePool()
    {
        int size = Math.Max(0, maxParticles);
        if (pool.Length != size) { pool = new Particle[size]; alive = 0; }
    }

    /// <summary>Starts (or restarts) emitting: fires the burst now, then the rate over the duration.</summary>
    public void Play()
    {
        EnsurePool();
        emitting = true;
        running = true;
        cycleTime = 0f;
        emitDebt = 0f;
        Emit(burstCount);
    }

    /// <summary>Stops emitting; particles already out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) alive = 0;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => alive = 0;

    /// <summary>Fires <paramref name="count"/> particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        if (pool.Length == 0) EnsurePool();
        var p3 = transform.position;
        var origin = new Vector2(p3.X, p3.Y);
        float baseAngle = direction + transform.rotation;
        for (int i = 0; i < count && alive < pool.Length; i++)
            pool[alive++] = Spawn(origin, baseAngle);
    }

    Particle Spawn(Vector2 origin, float baseAngle)
    {
        float angle = shape == ParticleShape.Circle
            ? Rand.Range(0f, 360f)
            : baseAngle + Rand.Range(-coneAngle * 0.5f, coneAngle * 0.5f);
        float rad = MathHelper.ToRadians(angle);
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float speed = Rand.Range(startSpeedMin, startSpeedMax);
        float offset = radius > 0 ? Rand.Range(0f, radius) : 0f;
        return new Particle
        {
            position = origin + dir * offset,
            velocity = dir * speed,
            age = 0f,
            lifetime = Math.Max(1e-3f, Rand.Range(lifetimeMin, lifetimeMax)),
            size = startSize,
        };
    }

    protected internal override void Update() => Simulate(Time.deltaTime);

    /// <summary>Advances emission and every particle by <paramref name="dt"/> seconds.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (emitting) RunEmission(dt);
        if (running && !emitting && alive == 0) Finish();
    }

    void Age(float dt)
    {
        var fall = gravity * gravityModifier * dt;
        int i = 0;
        while (i < alive)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // Order inside the pool does not matter for drawing; swap the last one in.
                pool[i] = pool[--alive];
                continue;
            }
            p.velocity += fall;
            p.position += p.velocity * dt;
            i++;
        }
    }

    void RunEmission(float dt)
    {
        float step = dt;
        if (!looping && cycleTime + step > duration) step = Math.Max(0f, duration - cycleTime);
        emitDebt += emissionRate * step;
        int n = (int)emitDebt;
        emitDebt -= n;
        if (n > 0) Emit(n);
        cycleTime += dt;
        if (cycleTime < duration) return;
        if (looping)
        {
            cycleTime -= duration;
            Emit(burstCount);
        }
        else emitting = false;
    }

    void Finish()
    {
        running = false;
        switch (stopAction)
        {
            case ParticleStopAction.Disable: gameObject.SetActive(false); break;
            case ParticleStopAction.Destroy: Destroy(gameObject); break;
        }
    }

    public void Draw(IDrawContext context)
    {
        for (int i = 0; i < alive; i++)
        {
            ref readonly var p = ref pool[i];
            float t = p.age / p.lifetime;
            var color = Color.Lerp(startColor, endColor, t);
            float size = p.size * MathHelper.Lerp(1f, endSizeFactor, t);
            if (sprite != null)
            {
                float s = size / (sprite.rect.Width / Sprite.PixelsPerUnit);
                context.DrawQuad(sprite.texture, sprite.rect, sprite.pivot, p.position, new Vector2(s, s), 0f, color);
            }
            else context.FillRect(p.position - new Vector2(size * 0.5f), new Vector2(size), color);
        }
    }
}
