/*
 * Steps and words the rows of an options page, each row standing for one GameOptions field. Next
 * changes that field in memory only, so the caller has to save the options and announce the
 * change, as OptionsService.Save does. Text puts the row's label before what Value returns. The
 * list steppers do not fail on a value outside their list but land on one end of it.
 */
using System.Globalization;
using Vimo.Game.Texts;

namespace Vimo.Game.Options;

/// <summary>The rows of the options page, in the order they are shown.</summary>
public enum OptionRow
{
    /// <summary>
    /// The members' numbers matter: Text uses the row as an index into OptionsTexts.Rows, so a row
    /// added or moved here needs its labels at the same place there.
    /// </summary>
    MusicVolume,
    EffectsVolume,
    Fullscreen,
    WindowSize,
    Vsync,
    FrameCap,
    ForgivingJumps,
    GameSpeed,
    NoKnockBack,
    SpeedrunTimer,
}

/// <summary>What choosing a row does (its next value, round and round) and how its value reads.</summary>
public static class OptionRows
{
    public const int VolumeStep = 10;
    public static readonly int Count = Enum.GetValues<OptionRow>().Length;

    /// <summary>
    /// Fit comes last, so the cycle runs from 2 to 6, then 0, then 2 again; OptionsFile accepts the
    /// same values on load.
    /// </summary>
    static readonly int[] WindowScales = { 2, 3, 4, 5, 6, GameOptions.FitToScreen };

    /// <summary>Moves the row's option on to its next value; the last one goes back to the first.</summary>
    public static void Next(GameOptions o, OptionRow row)
    {
        switch (row)
        {
            case OptionRow.MusicVolume: o.musicVolume = NextVolume(o.musicVolume); break;
            case OptionRow.EffectsVolume: o.effectsVolume = NextVolume(o.effectsVolume); break;
            case OptionRow.Fullscreen: o.fullscreen = !o.fullscreen; break;
            case OptionRow.WindowSize: o.windowScale = After(WindowScales, o.windowScale); break;
            case OptionRow.Vsync: o.vsync = !o.vsync; break;
            case OptionRow.FrameCap: o.frameCap = After(GameOptions.FrameCaps, o.frameCap); break;
            case OptionRow.ForgivingJumps: o.forgivingJumps = !o.forgivingJumps; break;
            // From the normal speed down: 100, 90, 80, 70, then back to 100.
            case OptionRow.GameSpeed: o.gameSpeed = Before(GameOptions.GameSpeeds, o.gameSpeed); break;
            case OptionRow.NoKnockBack: o.noKnockBack = !o.noKnockBack; break;
            case OptionRow.SpeedrunTimer: o.speedrunTimer = !o.speedrunTimer; break;
        }
    }

    /// <summary>"Music   80 %", "Window size   ×4  1280 × 720", in the given language.</summary>
    public static string Text(GameOptions o, OptionRow row, int language) =>
        OptionsTexts.Rows[(int)row][language] + "   " + Value(o, row, language);

    public static string Value(GameOptions o, OptionRow row, int language) => row switch
    {
        OptionRow.MusicVolume => Percent(o.musicVolume),
        OptionRow.EffectsVolume => Percent(o.effectsVolume),
        OptionRow.Fullscreen => Switch(o.fullscreen, language),
        OptionRow.WindowSize => o.windowScale == GameOptions.FitToScreen
            ? OptionsTexts.Fit[language]
            : string.Create(CultureInfo.InvariantCulture, $"×{o.windowScale}  {GameOptions.CanvasWidth * o.windowScale} × {GameOptions.CanvasHeight * o.windowScale}"),
        OptionRow.Vsync => Switch(o.vsync, language),
        OptionRow.FrameCap => o.frameCap == 0 ? OptionsTexts.NoCap[language] : o.frameCap.ToString(CultureInfo.InvariantCulture),
        OptionRow.ForgivingJumps => Switch(o.forgivingJumps, language),
        OptionRow.GameSpeed => Percent(o.gameSpeed),
        OptionRow.NoKnockBack => Switch(o.noKnockBack, language),
        OptionRow.SpeedrunTimer => Switch(o.speedrunTimer, language),
        _ => "",
    };

    /// <summary>
    /// Whole division drops the value onto the step below before adding one: 85 gives 8 + 1 = 9, so
    /// 90. Full volume goes round to 0, and the Min would cut in only if the step did not divide
    /// 100.
    /// </summary>
    static int NextVolume(int volume) => volume >= GameOptions.FullVolume ? 0 : Math.Min(GameOptions.FullVolume, (volume / VolumeStep + 1) * VolumeStep);

    static int After(int[] values, int current)
    {
        // A value not in the list gives -1, so the next index is 0 and the first value is taken.
        int i = Array.IndexOf(values, current);
        return values[(i + 1) % values.Length];
    }

    static int Before(int[] values, int current)
    {
        int i = Array.IndexOf(values, current);
        // Index 0 and -1 (not found) both go to the last value: a speed of 70 gives 100, and so
        // would a stray 85.
        return values[i <= 0 ? values.Length - 1 : i - 1];
    }

    static string Percent(int value) => value.ToString(CultureInfo.InvariantCulture) + " %";

    static string Switch(bool on, int language) => on ? OptionsTexts.On[language] : OptionsTexts.Off[language];
}
