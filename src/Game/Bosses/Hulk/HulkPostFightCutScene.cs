using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Physics;
using Vimo.Game.Bosses.Frame;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Bosses.Hulk;

/// <summary>
/// The end of the story, right of the Hulk's yard: switched on by his death, it opens the view to the lake; the
/// hero running there is stopped, three lines are spoken, the results are stored and the game is won.
/// </summary>
public sealed class HulkPostFightCutScene : Component
{
    public const float ViewRight = 75f;
    const float OffsetXTarget = 0.6f;
    static readonly WaitForSeconds four = new(4f), three = new(3f), five = new(5f);

    public GameManager? gameManager;
    public CameraController? theCamera;
    public PlayerController? thePlayer;
    public LevelManager? theLevelManager;
    public string[] firstTextToDisplay = [], secondTextToDisplay = [], thirdTextToDisplay = [];

    protected override void Start()
    {
        gameManager = FindObjectOfType<GameManager>();
        theCamera = FindObjectOfType<CameraController>();
        if (theCamera?.theBoundaries is { } limits)
        {
            limits.useRightBoundary = true;
            limits.rightBoundary = ViewRight;
        }
        thePlayer = FindObjectOfType<PlayerController>();
        theLevelManager = FindObjectOfType<LevelManager>();
        theLevelManager?.coinSound?.Play();
    }

    protected override void Update()
    {
        if (theCamera?.theCamera is { } rig) rig.offsetX = IntroCutScene.Drift(rig.offsetX, OffsetXTarget, Time.deltaTime);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player") || thePlayer == null) return;
        thePlayer.canMove = false;
        thePlayer.runRight = false;
        thePlayer.invincible = true;
        if (thePlayer.myRigidBody != null) thePlayer.myRigidBody.velocity = Vector2.Zero;
        thePlayer.transform.localScale = Vector3.One;
        StartCoroutine(TurnOffCutscene());
    }

    public IEnumerator TurnOffCutscene()
    {
        yield return four;
        BossController.ShowText(theLevelManager, firstTextToDisplay);
        yield return three;
        BossController.ShowText(theLevelManager, secondTextToDisplay);
        yield return four;
        BossController.ShowText(theLevelManager, thirdTextToDisplay);
        yield return five;
        CommitResults();
    }

    // The last level's letters count as found; no further level opens.
    void CommitResults()
    {
        if (gameManager != null)
            BossLevelEnd.CommitResults(gameManager, theLevelManager, SceneManager.GetActiveSceneOrNull(), unlockNext: false, SceneNames.GameWon);
    }
}
