using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;

namespace Vimo.Game.Enemies.Shooters;

/// <summary>What plant and skull share: facing the hero (scale +1 faces left), the range test and the spit.</summary>
internal static class ShooterAim
{
    public static Vector3 FacingTowards(Vector3 me, Vector3 hero) => hero.X < me.X ? Facing.Right : Facing.Left;

    public static float Distance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    public static void PlaySpit(AudioSource? sound, float lowPitch, float highPitch)
    {
        if (sound == null) return;
        sound.pitch = Rand.Range(lowPitch, highPitch);
        sound.Play();
    }

    /// <summary>Spawns the shot at the spawn point, its speed signed by the shooter's facing before it starts.</summary>
    public static void Shoot(Template? bullet, Transform? spawnPosition, Transform shooter)
    {
        if (bullet == null) return;
        var at = spawnPosition ?? shooter;
        var shot = EngineObject.Instantiate(bullet, at.position, at.rotation).GetComponent<EnemyBullet>();
        if (shot != null) shot.moveSpeed *= shooter.localScale.X;
    }
}
