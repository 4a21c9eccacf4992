using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.Input;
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
    readonly Action<InputChange> apply;
    readonly Action<bool> focus;
    InputRecorder? recorder;
    double elapsed;
    bool finished;
    volatile bool quitRequested;
    // Made only with --watch: without it nothing looks at the content files.
    Vimo.Game.Authoring.LevelWatch? watch;

    public const int HeadlessSeed = 1;

    public EngineRuntime Runtime { get; }
    public int Frames { get; private set; }
    /// <summary>Set by the game's own quit and by <see cref="RequestQuit"/>; read by the main loop.</summary>
    public bool QuitRequested => quitRequested;

    /// <summary>The devices scripted, recorded and live input is written to (set by the platform).</summary>
    public VirtualInput? Input { get; set; }

    /// <summary>The first frame whose state differs from the recording being replayed, if any.</summary>
    public int? DivergedAtFrame { get; private set; }

    GameSession(HostOptions options, ScriptedInput? script)
    {
        this.options = options;
        this.script = script;
        apply = Apply;
        focus = Pause;
        DataPaths.UseFolder(options.DataDir);
        // The run keeps its own folder, so runs side by side (tests) never write into each other's.
        string folder = DataPaths.ForNewRun(options.DataDir);
        logFile = Debug.AddFileSink(Path.Combine(folder, DataPaths.LogFileName));
        Debug.AddSink(errors);
        Application.persistentDataPath = folder;
        Runtime = new EngineRuntime { DataFolder = folder };
        // Headless and recorded runs are repeatable: the same input gives the same run (enemy speeds, quotes, day
        // times). Benchmark runs draw the same numbers too, so two builds are measured on the same level.
        if (options.Headless || options.RecordFile != null || options.Bench) Rand.Seed(script?.Seed ?? HeadlessSeed);
        if (options.Headless || options.RecordFile != null) Runtime.isBatchMode = true;
        if (script != null)
            foreach (var (name, bytes) in script.StartFiles) StartFromRecordedFile(Path.Combine(folder, name), bytes);
        Runtime.Preferences = new PreferenceStore(Path.Combine(folder, DataPaths.PreferencesFileName));
        Runtime.QuitRequested = RequestQuit;
        // Music is made from its notation as it plays.
        Platform.MusicSetup.Install(Runtime);
        GameScenes.Register(Runtime);
        // The player's options (volumes, assists, the window) hold from the first frame.
        Vimo.Game.Options.OptionsService.Of(Runtime);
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

        string start = options.Scene ?? script?.Scene ?? SceneManager.GetSceneNameByBuildIndex(0);
        if (SceneManager.GetBuildIndexByName(start) < 0)
        {
            error = $"--scene: no scene called '{start}'";
            session.Dispose();
            return null;
        }
        Debug.Log($"Vimo starts in scene '{start}' (data folder {DataPaths.Folder})");
        if (options.RecordFile != null && !session.StartRecording(options.RecordFile, start, out error))
        {
            session.Dispose();
            return null;
        }
        session.Runtime.LoadSceneNow(start);
        if (options.At != null && StartAt(options.At) is { } misplaced)
        {
            error = misplaced;
            session.Dispose();
            return null;
        }
        if (options.Watch)
        {
            session.watch = new Vimo.Game.Authoring.LevelWatch(session.Runtime);
            Debug.Log("watching the level's files: a save rebuilds it in place");
        }
        return session;
    }

    // Before the first frame, so the level starts there as it would from its own start.
    static string? StartAt(string at)
    {
        var place = Vimo.Game.Authoring.StartPlace.Parse(at, out string? problem);
        if (place == null) return $"--at: {problem}";
        problem = place.Apply();
        if (problem == null) Debug.Log($"the hero starts at {place}");
        return problem;
    }

    /// <summary>Ends the run after the current frame, from any thread (a signal handler).</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>True once the frame or time limit is reached or the game asked to quit.</summary>
    public bool Done =>
        QuitRequested ||
        script?.FramesPlayed == true ||
        (options.Frames is int n && Frames >= n) ||
        (options.Seconds is double s && elapsed >= s - 1e-9);

    /// <summary>The time step of the next frame: the recording's when one is replayed, else <paramref name="standard"/>.</summary>
    public float NextFrameSeconds(float standard) => script?.NextFrameSeconds() ?? standard;

    public void Frame(float dt)
    {
        script?.Advance(elapsed, apply);
        recorder?.Frame(dt);
        Runtime.Frame(dt);
        watch?.Tick(dt);
        elapsed += dt;
        Frames++;
        if (recorder != null && Frames % InputRecorder.CheckEvery == 0) recorder.Check(Frames, RunState.Of(Runtime));
        if (script != null && DivergedAtFrame == null && script.Checks.TryGetValue(Frames, out string? expected)) Compare(expected);
    }

    /// <summary>One change of the player's input, from the devices or a script: recorded, then applied.</summary>
    public void Apply(InputChange change)
    {
        recorder?.Record(elapsed, change);
        if (change.Kind == InputChangeKind.Focus) Pause(!change.Down);
        else if (Input != null) change.ApplyTo(Input, focus);
    }

    /// <summary>The window lost or got back its focus.</summary>
    public void Focus(bool focused) => Apply(InputChange.ForFocus(focused));

    void Pause(bool paused) => Runtime.ApplicationPause(paused);

    void Compare(string expected)
    {
        string actual = RunState.Of(Runtime);
        if (actual == expected) return;
        DivergedAtFrame = Frames;
        Debug.LogError($"the replay diverges from the recording at frame {Frames}: recorded '{expected}', replayed '{actual}'");
    }

    bool StartRecording(string path, string scene, out string? error)
    {
        error = null;
        try
        {
            var files = new List<KeyValuePair<string, byte[]>>();
            foreach (string name in ScriptedInput.StartFileNames)
            {
                string file = Path.Combine(Runtime.DataFolder!, name);
                if (File.Exists(file)) files.Add(new(name, BoundedFile.ReadAllBytes(file)));
            }
            recorder = InputRecorder.Create(path, scene, script?.Seed ?? HeadlessSeed, files);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"--record: {e.Message}";
            return false;
        }
    }

    // A replay starts from the saves and options the recording started from; a folder with its own keeps them.
    static void StartFromRecordedFile(string path, byte[] bytes)
    {
        string name = Path.GetFileName(path);
        try
        {
            if (!File.Exists(path)) File.WriteAllBytes(path, bytes);
            else if (!File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                Debug.LogWarning($"the replay starts from this folder's {name}, not the recording's; it may go another way");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"the recording's {name} could not be written: {e.Message}");
        }
    }

    /// <summary>Quit calls, the final save and the report. Safe to call twice.</summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        Runtime.MakeCurrent();
        // The recording ends on how the run stood at its last frame, so a replay is checked to the end.
        if (recorder != null && Frames % InputRecorder.CheckEvery != 0) recorder.Check(Frames, RunState.Of(Runtime));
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
        recorder?.Dispose();
        recorder = null;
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
