namespace Vimo.Game.Options;

/// <summary>
/// What a desktop player sets for himself: volumes, the window, assists and the speedrun timer, with the best
/// time of each level. Kept in options.json beside the saves, never in prefs.json, and every default leaves the
/// game exactly as it plays without them.
/// </summary>
public sealed class GameOptions
{
    public const int FullVolume = 100;
    public const int NormalSpeed = 100;
    /// <summary>Window scale 0 fits the window to the screen; 2 to 6 are whole multiples of the 320 × 180 canvas (4 is 1280 × 720).</summary>
    public const int FitToScreen = 0, MinWindowScale = 2, MaxWindowScale = 6, StartWindowScale = 4;
    public const int CanvasWidth = 320, CanvasHeight = 180;

    public static readonly int[] GameSpeeds = { 70, 80, 90, NormalSpeed };
    /// <summary>Frame-rate caps; 0 is none.</summary>
    public static readonly int[] FrameCaps = { 0, 30, 60, 120, 144, 240 };

    public int musicVolume = FullVolume;
    public int effectsVolume = FullVolume;
    public bool fullscreen;
    public int windowScale = StartWindowScale;
    public bool vsync = true;
    public int frameCap;
    public bool forgivingJumps;
    public int gameSpeed = NormalSpeed;
    public bool noKnockBack;
    public bool speedrunTimer;
    /// <summary>This run has played a level with an assist on; the game-won screen says so.</summary>
    public bool assistsUsed;
    /// <summary>Two keys and two pad controls per action; the defaults are the game's own.</summary>
    public readonly Bindings bindings = new();
    /// <summary>Seconds of play from a level's start to its goal, the best per scene name.</summary>
    public readonly Dictionary<string, double> bestTimes = new(StringComparer.Ordinal);

    public bool AnyAssist => forgivingJumps || gameSpeed != NormalSpeed || noKnockBack;

    /// <summary>The share of the game's own speed the player chose.</summary>
    public float GameSpeedFactor => gameSpeed / (float)NormalSpeed;

    public float MusicFactor => musicVolume / (float)FullVolume;

    public float EffectsFactor => effectsVolume / (float)FullVolume;

    /// <summary>Keeps <paramref name="seconds"/> as the level's best time when it beats the one stored.</summary>
    public bool OfferTime(string level, double seconds)
    {
        if (!double.IsFinite(seconds) || seconds <= 0) return false;
        if (bestTimes.TryGetValue(level, out double best) && best <= seconds) return false;
        bestTimes[level] = seconds;
        return true;
    }
}
