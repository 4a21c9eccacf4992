using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Animation;

namespace Vimo.Game.Heroine;

/// <summary>
/// The heroine standing free by the water. The cut-scene asks her to dive; her dive animation marks the moment
/// she meets the water, which raises <see cref="isSplashing"/>, and the first such request makes the splash.
/// The animation may also start <see cref="Destroy()"/> once she is under.
/// </summary>
public sealed class CorabelaController : Component, IAnimationEventReceiver
{
    public const string SplashMark = "isSplashing";
    public const string DestroyMark = "Destroy";

    public Animator? myAnim;
    public bool isDiving;
    public bool isSplashing;
    int splashCount;
    public Template? splashParticle;
    public Transform? splashParticleSpawner;

    protected override void Start() => myAnim ??= GetComponent<Animator>();

    protected override void Update()
    {
        if (isDiving)
        {
            myAnim?.SetBool("IsDiving", true);
            isDiving = false;
        }
        // Only the first request splashes; later ones stay raised and do nothing.
        if (isSplashing && splashCount == 0)
        {
            Splash();
            splashCount = 1;
        }
    }

    public void Splash()
    {
        if (splashParticle != null && splashParticleSpawner != null)
            Instantiate(splashParticle, splashParticleSpawner.position, splashParticleSpawner.rotation);
        isSplashing = false;
    }

    public IEnumerator Destroy()
    {
        yield return new WaitForSeconds(3f);
        EngineObject.Destroy(gameObject);
    }

    void IAnimationEventReceiver.OnAnimationEvent(string name)
    {
        if (name == SplashMark) isSplashing = true;
        else if (name == DestroyMark) StartCoroutine(Destroy());
    }
}
