using Vimo.Engine.Physics;

namespace Vimo.Game.Common;

/// <summary>Which of the game's layers never touch; apply once per run after <see cref="GameLayers.Define"/>.</summary>
public static class GameCollisions
{
    public static void Apply()
    {
        // A hero projectile bursts on anything it meets, so it must not meet the hero, pure trigger areas,
        // pickups or its own volley.
        Physics2D.IgnoreLayerCollision(GameLayers.Bullets, GameLayers.Player);
        Physics2D.IgnoreLayerCollision(GameLayers.Bullets, GameLayers.Triggers);
        Physics2D.IgnoreLayerCollision(GameLayers.Bullets, GameLayers.Bullets);
        // A charging boss runs through his own minions instead of pinning them to a wall and sticking there.
        Physics2D.IgnoreLayerCollision(GameLayers.Bosses, GameLayers.Enemies);
        // A big boss's solid part only stands on the ground: the hero runs under and into him (his hurting area
        // meets him), and nothing is pinned under his landings.
        for (int layer = 0; layer < 32; layer++)
            if (layer != GameLayers.Ground) Physics2D.IgnoreLayerCollision(GameLayers.BossFeet, layer);
        // Switched-off objects only rest on the ground and stay in the hero's way.
        for (int layer = 0; layer < 32; layer++)
            if (layer != GameLayers.Ground && layer != GameLayers.Player)
                Physics2D.IgnoreLayerCollision(GameLayers.Inactive, layer);
    }
}
