namespace Vimo.Engine.Storage;

/// <summary>A stored value: a key holds either an int or a float, never both.</summary>
internal readonly record struct PreferenceValue(bool IsFloat, int Int, float Float)
{
    public static PreferenceValue OfInt(int value) => new(false, value, 0f);

    public static PreferenceValue OfFloat(float value) => new(true, 0, value);
}
