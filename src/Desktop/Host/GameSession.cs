using Microsoft.Xna.Framework.Input;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Storage;
using Vimo.Game.Scenes.Registry;

namespace Vimo.Desktop.Host;

/// <summary>
/// One run of the game, window or not: the data folder, the log file, the saves, the runtime with its
/// build list, the start scene, scripted input, and the orderly end (quit calls, save, report).
/// </summary>
public sealed class GameSession : IDisposable
{
    readonly HostOptions options;
    readonly ErrorCollectorSink errors = new();
    readonly ScriptedInput? script;
    FileLogSink? logFile;
    readonly Action<Keys, bool> applyScriptedKey;
    double elapsed;
    bool finished;
    volatile bool quitRequested;

    public const int HeadlessSeed = 1;

    public EngineRuntime Runtime { get; }
    public int Frames { get; private set; }
    /// <summary>Set by the game's own quit and by <see cref="RequestQuit"/>; read by the main loop.</summary>
    public bool QuitRequested => quitRequested;

    /// <summary>Where scripted key presses go (the host's keyboard device).</summary>
    public Action<Keys, bool>? ScriptedKey { get; set; }

    GameSession(HostOptions options, ScriptedInput? script)
    {
        this.options = options;
        this.script = script;
        applyScriptedKey = (key, down) => ScriptedKey?.Invoke(key, down);
        DataPaths.UseFolder(options.DataDir);
        // The run keeps its own folder, so runs side by side (tests) never write into each other's.
        string folder = DataPaths.ForNewRun(options.DataDir);
        logFile = Debug.AddFileSink(Path.Combine(folder, DataPaths.LogFileName));
        Debug.AddSink(errors);
        Application.persistentDataPath = folder;
        Runtime = new EngineRuntime { DataFolder = folder };
        // Headless and benchmark runs are repeatable: the same script gives the same run (enemy speeds, quotes,
        // day times), so two builds are measured on the same level.
        if (options.Headless || options.Bench) Rand.Seed(HeadlessSeed);
        if (options.Headless) Runtime.isBatchMode = true;
        Runtime.Preferences = new PreferenceStore(Path.Combine(folder, DataPaths.PreferencesFileName));
        Runtime.QuitRequested = RequestQuit;
        // Music is made from its notation as it plays.
        Platform.MusicSetup.Install(Runtime);
        GameScenes.Register(Runtime);
        Demo.EngineDemoScene.Register(Runtime);
        Gallery.GalleryScene.Register(Runtime);
        Bench.SceneTour.Register();
    }

    /// <summary>Sets up a run and loads its first scene; on a bad option or file gives null and a one-line error.</summary>
    public static GameSession? Start(HostOptions options, out string? error)
    {
        error = null;
        ScriptedInput? script = null;
        if (options.InputFile != null)
        {
            try { script = ScriptedInput.Load(options.InputFile); }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                error = $"--input: {e.Message}";
                return null;
            }
        }

        GameSession session;
        try { session = new GameSession(options, script); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot use the data folder: {e.Message}";
            return null;
        }

        string start = options.Scene ?? SceneManager.GetSceneNameByBuildIndex(0);
        if (SceneManager.GetBuildIndexByName(start) < 0)
        {
            error = $"--scene: no scene called '{start}'";
            session.Dispose();
            return null;
        }
        Debug.Log($"Vimo starts in scene '{start}' (data folder {DataPaths.Folder})");
        session.Runtime.LoadSceneNow(start);
        return session;
    }

    /// <summary>Ends the run after the current frame, from any thread (a signal handler).</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>True once the frame or time limit is reached or the game asked to quit.</summary>
    public bool Done =>
        QuitRequested ||
        (options.Frames is int n && Frames >= n) ||
        (options.Seconds is double s && elapsed >= s - 1e-9);

    public void Frame(float dt)
    {
        script?.Advance(elapsed, applyScriptedKey);
        Runtime.Frame(dt);
        elapsed += dt;
        Frames++;
    }

    public void Pause(bool paused) => Runtime.ApplicationPause(paused);

    /// <summary>Quit calls, the final save and the report. Safe to call twice.</summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        Runtime.MakeCurrent();
        Runtime.ApplicationQuit();
        PlayerPrefs.Save();
        if (options.ReportFile != null)
        {
            try { RunReport.Write(options.ReportFile, Runtime, Frames, errors); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"cannot write the report {options.ReportFile}: {e.Message}");
            }
        }
        Debug.Log($"Vimo stops after {Frames} frames");
    }

    public void Dispose()
    {
        Debug.RemoveSink(errors);
        if (logFile != null)
        {
            Debug.RemoveSink(logFile);
            logFile.Dispose();
            logFile = null;
        }
        Runtime.Dispose();
    }
}
