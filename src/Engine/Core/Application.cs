namespace Vimo.Engine;

/// <summary>Program-level services: quitting, opening a web page, the data folder.</summary>
public static class Application
{
    /// <summary>Set by the host; receives an address the game asks to open (already checked by the caller).</summary>
    public static Action<string>? UrlOpener;

    /// <summary>Folder for saves, logs and analytics.</summary>
    public static string persistentDataPath { get; set; } = "";

    public static bool isFocused { get; internal set; } = true;

    public static void Quit() => EngineRuntime.Current.QuitRequested?.Invoke();

    public static void OpenURL(string url) => UrlOpener?.Invoke(url);
}
