namespace Vimo.Game.Core;

/// <summary>
/// A walker's signed speed, which its facing matches (a spider's wall probe speaks for its spider): a respawn puts
/// it back as it started, with the facing.
/// </summary>
public interface IWalkingSpeed
{
    bool HasWalker { get; }

    float WalkingSpeed { get; set; }
}
