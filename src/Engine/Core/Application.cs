namespace Vimo.Engine;

/// <summary>Program-level services: quitting, opening a web page, the data folder.</summary>
public static class Application
{
    /// <summary>
    /// Set by the host; receives an address the game asks to open (already checked by the caller) and says whether
    /// it could hand it to a browser.
    /// </summary>
    public static Func<string, bool>? UrlOpener;

    /// <summary>Folder for saves, logs and analytics.</summary>
    public static string persistentDataPath { get; set; } = "";

    public static bool isFocused { get; internal set; } = true;

    public static void Quit() => EngineRuntime.Current.QuitRequested?.Invoke();

    /// <summary>True when the host took the address to a browser; false without a host that can.</summary>
    public static bool OpenURL(string url) => UrlOpener?.Invoke(url) ?? false;
}
