using Vimo.Engine;

namespace Vimo.Game.Common;

/// <summary>The game's physics layers by number; <see cref="Define"/> names them once at start-up.</summary>
public static class GameLayers
{
    public const int Water = 4;
    public const int Ground = 8;
    public const int OtherPlatforms = 9;
    public const int Destructibles = 10;
    public const int Enemies = 11;
    public const int Bullets = 12;
    public const int Inactive = 13;
    public const int Player = 14;
    public const int EnemyBullets = 15;
    public const int Triggers = 16;
    public const int Bosses = 17;
    /// <summary>A big boss's solid feet, which stand on the ground and meet nothing else.</summary>
    public const int BossFeet = 18;

    public static void Define()
    {
        LayerMask.Define(Water, "Water");
        LayerMask.Define(Ground, "Ground");
        LayerMask.Define(OtherPlatforms, "OtherPlatforms");
        LayerMask.Define(Destructibles, "Destructibles");
        LayerMask.Define(Enemies, "Enemies");
        LayerMask.Define(Bullets, "Bullets");
        LayerMask.Define(Inactive, "Inactive");
        LayerMask.Define(Player, "Player");
        LayerMask.Define(EnemyBullets, "EnemyBullets");
        LayerMask.Define(Triggers, "Triggers");
        LayerMask.Define(Bosses, "Bosses");
        LayerMask.Define(BossFeet, "BossFeet");
    }
}
