namespace Vimo.Game.Services;

/// <summary>One named value of an analytics event: a string or a number.</summary>
public readonly struct AnalyticsParameter
{
    public readonly string name;
    public readonly string? text;
    public readonly double number;

    public AnalyticsParameter(string name, string value)
    {
        this.name = name;
        text = value;
        number = 0;
    }

    public AnalyticsParameter(string name, double value)
    {
        this.name = name;
        text = null;
        number = value;
    }

    public bool isText => text != null;
}
