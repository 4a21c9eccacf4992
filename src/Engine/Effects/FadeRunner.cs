using System.Collections;
using Vimo.Engine.Audio;
using Vimo.Engine.Rendering;

namespace Vimo.Engine.Effects;

/// <summary>
/// Plays fade sequences on one black overlay and the main camera's pixelation effect. A camera without the
/// effect (or an effect of a scene gone since) only skips the pixelation steps: the overlay and volume steps
/// still run, so a fade never ends on a black screen. The master volume stays within 0..1.
/// </summary>
public sealed class FadeRunner
{
    public BlackOverlay? overlay;

    /// <summary>The effect fetched last; a sequence that does not fetch works on this one.</summary>
    public PixelationEffect? pixelation;

    public FadeRunner(BlackOverlay? overlay) => this.overlay = overlay;

    /// <summary>The fade as a routine for <c>StartCoroutine</c>.</summary>
    public IEnumerator Run(FadeSequence fade)
    {
        if (fade.WaitsAFrameFirst) yield return null;
        if (fade.FetchesEffect) FetchPixelation();
        ShowOverlay(fade.StartAlpha);
        SetPixelation(true, fade.StartBlocks);
        var steps = fade.Steps;
        for (int i = 0; i < steps.Count; i++)
        {
            Apply(steps[i]);
            if (steps[i].Wait) yield return fade.stepWait;
        }
        if (fade.EndsClear)
        {
            AudioListener.volume = 1f;
            SetPixelation(false, pixelation != null ? pixelation.BlockCount : 0f);
            HideOverlay();
        }
    }

    void Apply(in FadeStep step)
    {
        if (step.Volume is float dv) AudioListener.volume = Math.Clamp(AudioListener.volume + dv, 0f, 1f);
        if (pixelation != null)
        {
            if (step.AddBlocks is float add) pixelation.BlockCount += add;
            if (step.Blocks is float blocks) pixelation.BlockCount = blocks;
        }
        if (step.Alpha is float alpha && overlay != null) overlay.alpha = alpha;
    }

    public void FetchPixelation()
    {
        var camera = Camera2D.main;
        pixelation = camera != null ? camera.GetComponent<PixelationEffect>() : null;
    }

    void SetPixelation(bool on, float blockCount)
    {
        if (pixelation == null) return;
        pixelation.enabled = on;
        pixelation.BlockCount = blockCount;
    }

    void ShowOverlay(float alpha)
    {
        if (overlay == null) return;
        overlay.enabled = true;
        overlay.alpha = alpha;
    }

    /// <summary>Ends whatever fade ran as a fade to clear would: full volume, no pixelation, no overlay.</summary>
    public void Clear()
    {
        AudioListener.volume = 1f;
        FetchPixelation();
        SetPixelation(false, 0f);
        HideOverlay();
    }

    public void HideOverlay()
    {
        if (overlay != null) overlay.enabled = false;
    }
}
