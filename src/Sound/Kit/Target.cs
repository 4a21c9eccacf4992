namespace Vimo.Sound.Kit;

/// <summary>Where a rendered file goes: content/sounds or content/music.</summary>
public enum Target
{
    Sound,
    Music,
}
