using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;

namespace Vimo.Game.Common;

/// <summary>The short pop of a HUD counter: 1.4 times its size for a moment; the lives counter adds fireworks.</summary>
public sealed class ScaleEffect : Component
{
    const float PopScale = 1.4f;

    static readonly WaitForSeconds popTime = new(0.02f);

    public Vector3 initialScale = Vector3.One;
    public Template? fireWorksParticles;

    protected override void Start() => initialScale = transform.localScale;

    public void ScaleUIText()
    {
        if (isActiveAndEnabled) StartCoroutine(ResetScale());
    }

    IEnumerator ResetScale()
    {
        transform.localScale = initialScale * PopScale;
        yield return popTime;
        if (name == "LivesText" && fireWorksParticles != null) Instantiate(fireWorksParticles, transform.position);
        transform.localScale = initialScale;
    }
}
