namespace Vimo.Game.Core;

/// <summary>Something the hero bounces off when he lands on it (a tyre): it plays its squash and kicks itself up.</summary>
public interface IBouncePad
{
    void BounceTireAnim();

    void BounceTire();
}
