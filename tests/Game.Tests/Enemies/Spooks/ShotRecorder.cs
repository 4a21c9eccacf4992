using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Enemies;

namespace Vimo.Game.Tests.Enemies.Spooks;

/// <summary>A stand-in shot template: a plain enemy shot (no collider) that notes when it was fired.</summary>
internal sealed class ShotRecorder
{
    public readonly List<(float time, EnemyBullet shot)> Shots = [];
    public readonly Template Template;

    public ShotRecorder()
    {
        Template = new Template("Shot", go =>
        {
            go.AddComponent<Rigidbody2D>().gravityScale = 0f;
            var shot = go.AddComponent<EnemyBullet>();
            shot.moveSpeed = 6f;
            Shots.Add((Time.time, shot));
        });
    }

    public int Count => Shots.Count;

    /// <summary>Each shot's flying direction, read once it has started (−1 left, +1 right).</summary>
    public IEnumerable<float> Directions => Shots.Select(s => (float)MathF.Sign(s.shot.moveSpeed));
}
