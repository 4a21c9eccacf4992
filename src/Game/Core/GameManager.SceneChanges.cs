using System.Collections;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Effects;
using Vimo.Game.Common;

namespace Vimo.Game.Core;

/// <summary>
/// Scene changes and fades: a black overlay growing opaque, the camera's pixelation growing coarser and the
/// master volume falling, then the load; each new scene asks for the matching fade-in. All waits are in
/// real time, so a change takes as long at time scale 0.3 as at 1.1.
/// </summary>
public sealed partial class GameManager
{
    const float PauseBeforeByNameLoad = 0.1f;

    static readonly WaitForSecondsRealtime beforeByNameLoad = new(PauseBeforeByNameLoad);

    /// <summary>The black full-screen overlay on this object (hidden while no fade runs).</summary>
    public BlackOverlay? blackImage;

    FadeRunner fades = new(null);

    /// <summary>The main camera's pixelation effect, fetched anew for every load and fade-in.</summary>
    public PixelationEffect? pixelation => fades.pixelation;

    Coroutine? fadeInRoutine;

    // One change at a time: a second request before the new scene has loaded would load over it.
    bool changeInProgress;

    void FindFadeParts()
    {
        blackImage = GetComponent<BlackOverlay>();
        if (blackImage != null) blackImage.enabled = false;
        fades = new FadeRunner(blackImage);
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

    /// <summary>Stops a fade-in under way and shows the scene clear at once (a level rebuilt under a designer's hands).</summary>
    public void ClearFadeInNow()
    {
        StopFadeIn();
        fades.Clear();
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

    IEnumerator FadeToBlack()
    {
        StopFadeIn();
        return fades.Run(GameFades.ToBlackForLoad);
    }

    IEnumerator FadeInCo()
    {
        yield return fades.Run(GameFades.In);
        fadeInRoutine = null;
    }

    IEnumerator FadeOutCo() => fades.Run(GameFades.Out);
}
