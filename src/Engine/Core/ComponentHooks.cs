/*
 * Uses reflection to record which engine callbacks a component type overrides, so that a flag can
 * be tested instead of making an empty virtual call. Component.Attach calls For, which runs Build
 * when a type is not cached yet and otherwise returns the stored instance. Components of one type
 * share that instance, so its flags must not change after Build.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vimo.Engine;

/// <summary>Which per-frame and contact methods a component type overrides (looked up once per type).</summary>
internal sealed class ComponentHooks
{
    public bool update, fixedUpdate, lateUpdate, start, awake, onEnable, onDisable, onDestroy, pause, quit;
    public bool triggerEnter, triggerStay, triggerExit, collisionEnter, collisionStay, collisionExit;

    public bool AnyTrigger => triggerEnter || triggerStay || triggerExit;
    public bool AnyCollision => collisionEnter || collisionStay || collisionExit;

    /// <summary>
    /// Static, while the current runtime is per thread, so look-ups can come from several threads
    /// at once.
    /// </summary>
    static readonly ConcurrentDictionary<Type, ComponentHooks> cache = new();

    public static ComponentHooks For(Type type) => cache.GetOrAdd(type, Build);

    static ComponentHooks Build(Type type)
    {
        bool Overrides(string method)
        {
            // The callbacks are protected internal, hence NonPublic. The search is by name alone,
            // so a type that adds an overload such as Update(int) makes GetMethod throw for
            // ambiguity.
            var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            // DeclaringType is the most derived class that overrides the method, so an override
            // inherited from an intermediate base class counts too.
            return m != null && m.DeclaringType != typeof(Component);
        }
        return new ComponentHooks
        {
            update = Overrides(nameof(Component.Update)),
            fixedUpdate = Overrides(nameof(Component.FixedUpdate)),
            lateUpdate = Overrides(nameof(Component.LateUpdate)),
            start = Overrides(nameof(Component.Start)),
            awake = Overrides(nameof(Component.Awake)),
            onEnable = Overrides(nameof(Component.OnEnable)),
            onDisable = Overrides(nameof(Component.OnDisable)),
            onDestroy = Overrides(nameof(Component.OnDestroy)),
            pause = Overrides(nameof(Component.OnApplicationPause)),
            quit = Overrides(nameof(Component.OnApplicationQuit)),
            triggerEnter = Overrides(nameof(Component.OnTriggerEnter2D)),
            triggerStay = Overrides(nameof(Component.OnTriggerStay2D)),
            triggerExit = Overrides(nameof(Component.OnTriggerExit2D)),
            collisionEnter = Overrides(nameof(Component.OnCollisionEnter2D)),
            collisionStay = Overrides(nameof(Component.OnCollisionStay2D)),
            collisionExit = Overrides(nameof(Component.OnCollisionExit2D)),
        };
    }
}
