namespace Vimo.Game.Authoring;

/// <summary>
/// Where a placed enemy or hazard can hurt the hero: a box in world units (x right, y up), with the class and
/// name of the map object it came from and the x where it stands.
/// </summary>
public readonly record struct Threat(string Class, string Name, float X, float Left, float Right, float Bottom, float Top)
{
    public bool Covers(float x, float y) => x >= Left && x <= Right && y >= Bottom && y <= Top;

    public bool CoversSpan(float x0, float x1, float y) => x1 >= Left && x0 <= Right && y >= Bottom && y <= Top;
}
