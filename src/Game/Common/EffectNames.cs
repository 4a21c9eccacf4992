namespace Vimo.Game.Common;

/// <summary>Effects registered by one feature and spawned by another (the hero's stomp dust, the HUD's sparks).</summary>
public static class EffectNames
{
    public const string StompDust = "StompDust";
    public const string LivesSparks = "LivesFireworks";
    public const string WaterSplash = "WaterSplash";
}
