using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Caves;

/// <summary>
/// The trigger in a cave entrance: walking in takes the hero to the level's cave, or from "Level19Bonus" to the
/// inner cave. Back from the inner cave, the inner entrance puts the hero where he went in and removes itself.
/// </summary>
public sealed class BonusLevelEnter : Component
{
    public GameManager? gameManager;
    public PlayerController? thePlayer;
    public LevelManager? theLevelManager;
    public MusicController? theMusicController;
    public bool bonusLevelX;

    // The hero has two "Player" areas: the second one entering must not start the trip again.
    bool used;

    protected override void Awake()
    {
        gameManager = FindObjectOfType<GameManager>();
        thePlayer = FindObjectOfType<PlayerController>();
        theLevelManager = FindObjectOfType<LevelManager>();
        theMusicController = FindObjectOfType<MusicController>();
    }

    protected override void Start()
    {
        // Only the inner entrance is the way back from the inner cave; an ordinary one left over with the flag
        // set would otherwise swallow the hero in every level.
        if (gameManager == null || !gameManager.fromBonusLevelX || !bonusLevelX) return;
        if (thePlayer != null)
        {
            thePlayer.transform.position = transform.position;
            if (thePlayer.myRigidBody is { } body) body.position = new Microsoft.Xna.Framework.Vector2(transform.position.X, transform.position.Y);
            thePlayer.respawnPosition = transform.position;
        }
        Destroy(gameObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (used || !CaveTrip.IsHero(other) || gameManager == null) return;
        // Testing the flag first: freezing the hero and then not going anywhere would lock him in place.
        if (bonusLevelX && gameManager.fromBonusLevelX) return;
        used = true;
        CaveTrip.FreezeHero(thePlayer, theLevelManager, theMusicController, gameManager);
        if (bonusLevelX) gameManager.EnterBonusLevelX();
        else gameManager.EnterBonusLevel();
    }
}
