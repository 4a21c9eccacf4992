namespace Vimo.Game.Core;

/// <summary>The pause screen, as the level end sees it: once the level is won it lets go of its keys.</summary>
public interface IPauseMenu
{
    void DestroyActions();
}
