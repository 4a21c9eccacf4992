using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Effects;
using Vimo.Engine.Rendering;

namespace Vimo.Game.Core;

/// <summary>
/// Scene changes and fades: a black overlay growing opaque, the camera's pixelation growing coarser and the
/// master volume falling, then the load; each new scene asks for the matching fade-in. All waits are in
/// real time, so a change takes as long at time scale 0.3 as at 1.1.
/// </summary>
public sealed partial class GameManager
{
    const float LoadStepSeconds = 0.036f;
    const float FadeInStepSeconds = 0.02f;
    const float PauseBeforeByNameLoad = 0.1f;

    static readonly WaitForSecondsRealtime loadStep = new(LoadStepSeconds);
    static readonly WaitForSecondsRealtime fadeInStep = new(FadeInStepSeconds);
    static readonly WaitForSecondsRealtime beforeByNameLoad = new(PauseBeforeByNameLoad);

    /// <summary>The black full-screen overlay on this object (hidden while no fade runs).</summary>
    public BlackOverlay? blackImage;

    /// <summary>The main camera's pixelation effect, fetched anew for every load and fade-in.</summary>
    public PixelationEffect? pixelation;

    Coroutine? fadeInRoutine;

    // One change at a time: a second request before the new scene has loaded would load over it.
    bool changeInProgress;

    void FindFadeParts()
    {
        blackImage = GetComponent<BlackOverlay>();
        if (blackImage != null) blackImage.enabled = false;
        SceneManager.sceneLoaded += OnSceneLoaded;
        SceneManager.sceneLoadFailed += OnSceneLoadFailed;
    }

    void OnSceneLoaded(Scene _) => changeInProgress = false;

    // The screen is black and the old scene is half faded: go back to the map (or the menu, if the map itself
    // failed), whose start fades in. With neither to go to, fade the current scene back in.
    void OnSceneLoadFailed(string sceneName, string cause)
    {
        changeInProgress = false;
        string fallback = sceneName != SceneNames.LevelSelect && SceneManager.IsBuilt(SceneNames.LevelSelect)
            ? SceneNames.LevelSelect
            : SceneNames.MainMenu;
        if (sceneName == fallback || !SceneManager.IsBuilt(fallback))
        {
            Debug.LogError($"Scene '{sceneName}' failed ({cause}); staying in the current scene");
            FadeIn();
            return;
        }
        Debug.LogError($"Scene '{sceneName}' failed ({cause}); going back to '{fallback}'");
        changeInProgress = true;
        SceneManager.LoadScene(fallback);
    }

    /// <summary>Fades out, then loads the scene at this build position at once.</summary>
    public void LoadScene(int sceneIndex)
    {
        if (!BeginChange(IsBuilt(sceneIndex), "build position " + sceneIndex)) return;
        StartCoroutine(LoadSceneCo(sceneIndex));
    }

    /// <summary>Fades out, waits a moment and loads the named scene in the background.</summary>
    public void LoadSceneByName(string sceneName)
    {
        if (!BeginChange(SceneManager.IsBuilt(sceneName), "'" + sceneName + "'")) return;
        StartCoroutine(LoadSceneByNameCo(sceneName));
    }

    public void LoadSceneAsynchCo(int sceneIndex)
    {
        if (!BeginChange(IsBuilt(sceneIndex), "build position " + sceneIndex)) return;
        StartCoroutine(FadeThenLoadInBackground(sceneIndex, null));
    }

    public void LoadSceneByNameAsynchCo(string sceneName)
    {
        if (!BeginChange(SceneManager.IsBuilt(sceneName), "'" + sceneName + "'")) return;
        StartCoroutine(FadeThenLoadInBackground(-1, sceneName));
    }

    public void FadeIn()
    {
        StopFadeIn();
        fadeInRoutine = StartCoroutine(FadeInCo());
    }

    public void FadeOut()
    {
        StopFadeIn();
        StartCoroutine(FadeOutCo());
    }

    static bool IsBuilt(int sceneIndex) =>
        SceneManager.IsBuilt(SceneManager.GetSceneNameByBuildIndex(sceneIndex));

    // A scene that is not in the build (or not built yet) is logged and the current one keeps running, unfaded.
    bool BeginChange(bool sceneExists, string what)
    {
        if (!sceneExists)
        {
            Debug.LogError("Cannot change to scene " + what + ": it is not in the build or not built yet; staying here");
            return false;
        }
        if (changeInProgress) return false;
        changeInProgress = true;
        return true;
    }

    void StopFadeIn()
    {
        if (fadeInRoutine != null) StopCoroutine(fadeInRoutine);
        fadeInRoutine = null;
    }

    IEnumerator LoadSceneByNameCo(string sceneName)
    {
        yield return FadeToBlack();
        yield return beforeByNameLoad;
        SceneManager.LoadSceneAsync(sceneName);
    }

    IEnumerator LoadSceneCo(int sceneIndex)
    {
        yield return FadeToBlack();
        SceneManager.LoadScene(sceneIndex);
    }

    IEnumerator FadeThenLoadInBackground(int sceneIndex, string? sceneName)
    {
        yield return FadeToBlack();
        yield return beforeByNameLoad;
        if (sceneName != null) SceneManager.LoadSceneAsync(sceneName);
        else SceneManager.LoadSceneAsync(sceneIndex);
    }

    // Steps 1 to 8 of every load: 0.288 s, volume down by 0.8, the screen black.
    IEnumerator FadeToBlack()
    {
        FetchPixelation();
        StopFadeIn();
        ShowOverlay(0f);
        SetPixelation(true, 468f);
        ChangeVolume(-0.2f);
        AddBlocks(-96f);
        SetOverlayAlpha(0.2f);
        yield return loadStep;
        ChangeVolume(-0.2f);
        SetBlocks(276f);
        yield return loadStep;
        SetOverlayAlpha(0.4f);
        yield return loadStep;
        ChangeVolume(-0.2f);
        SetBlocks(180f);
        yield return loadStep;
        SetOverlayAlpha(0.6f);
        yield return loadStep;
        ChangeVolume(-0.2f);
        SetBlocks(84f);
        yield return loadStep;
        SetOverlayAlpha(0.8f);
        yield return loadStep;
        SetOverlayAlpha(1f);
        yield return loadStep;
    }

    IEnumerator FadeInCo()
    {
        yield return null;
        FetchPixelation();
        ShowOverlay(1f);
        SetPixelation(true, 0f);
        ChangeVolume(0.2f);
        AddBlocks(64f);
        SetOverlayAlpha(0.8f);
        yield return fadeInStep;
        ChangeVolume(0.2f);
        SetBlocks(128f);
        yield return fadeInStep;
        SetOverlayAlpha(0.6f);
        yield return fadeInStep;
        ChangeVolume(0.2f);
        SetBlocks(192f);
        yield return fadeInStep;
        SetOverlayAlpha(0.4f);
        yield return fadeInStep;
        ChangeVolume(0.2f);
        SetBlocks(256f);
        yield return fadeInStep;
        SetOverlayAlpha(0.2f);
        yield return fadeInStep;
        ChangeVolume(0.2f);
        SetBlocks(320f);
        yield return fadeInStep;
        SetOverlayAlpha(0f);
        AudioListener.volume = 1f;
        SetPixelation(false, pixelation != null ? pixelation.BlockCount : 0f);
        HideOverlay();
        fadeInRoutine = null;
    }

    IEnumerator FadeOutCo()
    {
        ShowOverlay(0f);
        SetPixelation(true, 480f);
        ChangeVolume(-0.2f);
        AddBlocks(-64f);
        SetOverlayAlpha(0.2f);
        yield return fadeInStep;
        ChangeVolume(-0.2f);
        SetBlocks(352f);
        yield return fadeInStep;
        SetOverlayAlpha(0.4f);
        yield return fadeInStep;
        ChangeVolume(-0.2f);
        SetBlocks(288f);
        yield return fadeInStep;
        SetOverlayAlpha(0.6f);
        yield return fadeInStep;
        ChangeVolume(-0.2f);
        SetBlocks(224f);
        yield return fadeInStep;
        SetOverlayAlpha(0.8f);
        yield return fadeInStep;
        ChangeVolume(-0.2f);
        SetBlocks(160f);
        yield return fadeInStep;
        SetOverlayAlpha(1f);
    }

    // A scene without the effect (or an effect from an unloaded scene) only skips the pixelation steps;
    // the overlay and volume steps still run, so a fade never ends on a black screen.
    void FetchPixelation()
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

    void SetBlocks(float blockCount)
    {
        if (pixelation != null) pixelation.BlockCount = blockCount;
    }

    void AddBlocks(float delta)
    {
        if (pixelation != null) pixelation.BlockCount += delta;
    }

    void ShowOverlay(float alpha)
    {
        if (blackImage == null) return;
        blackImage.enabled = true;
        blackImage.alpha = alpha;
    }

    void SetOverlayAlpha(float alpha)
    {
        if (blackImage != null) blackImage.alpha = alpha;
    }

    void HideOverlay()
    {
        if (blackImage != null) blackImage.enabled = false;
    }

    // The master volume stays within 0..1 whatever it was before (a pause can leave it at 0).
    static void ChangeVolume(float delta) => AudioListener.volume = Math.Clamp(AudioListener.volume + delta, 0f, 1f);
}
