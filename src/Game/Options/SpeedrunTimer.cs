using System.Globalization;
using Vimo.Engine;
using Vimo.Engine.UI;

namespace Vimo.Game.Options;

/// <summary>
/// The speedrun timer over the HUD: the level's play time (game time, so pauses are left out as in the total
/// play time), shown only when the player switched it on. At the goal it stops; the level keeps its best time.
/// </summary>
public sealed class SpeedrunTimer : Component
{
    public Text? label;
    public bool stopped;
    public float stoppedAt;

    // The label changes ten times a second while running, so the text is made only then.
    int shownTenths = -1;

    protected override void Start()
    {
        label ??= GetComponent<Text>();
        if (label != null) label.enabled = OptionsService.Current.speedrunTimer;
    }

    protected override void Update()
    {
        if (label == null) return;
        bool wanted = OptionsService.Current.speedrunTimer;
        if (label.enabled != wanted) label.enabled = wanted;
        if (!wanted || stopped) return;
        int tenths = (int)(Time.timeSinceLevelLoad * 10f);
        if (tenths == shownTenths) return;
        shownTenths = tenths;
        label.text = Format(tenths / 10.0, hundredths: false);
    }

    /// <summary>The goal is reached: the time is final, shown to the hundredth, and offered as the level's best.</summary>
    public double Stop(string level)
    {
        stopped = true;
        stoppedAt = Time.timeSinceLevelLoad;
        if (label != null) label.text = Format(stoppedAt, hundredths: true);
        var runtime = EngineRuntime.CurrentOrNull;
        if (runtime != null)
        {
            var service = OptionsService.Of(runtime);
            if (service.options.OfferTime(level, stoppedAt)) service.Save();
        }
        return stoppedAt;
    }

    /// <summary>m:ss.t or m:ss.tt (minutes grow past 59).</summary>
    public static string Format(double seconds, bool hundredths)
    {
        if (!double.IsFinite(seconds) || seconds < 0) seconds = 0;
        int scale = hundredths ? 100 : 10;
        long units = (long)Math.Floor(seconds * scale + 1e-6);
        long minutes = units / (60L * scale);
        double rest = (units - minutes * 60L * scale) / (double)scale;
        return minutes.ToString(CultureInfo.InvariantCulture) + ":" +
               rest.ToString(hundredths ? "00.00" : "00.0", CultureInfo.InvariantCulture);
    }
}
