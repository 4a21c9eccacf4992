/*
 * Walks a figure between the level doors of a map and loads the level whose door it stands at.
 * Start places it at the last played door, and a delayed coroutine then raises the flags that
 * Update waits for. Update works in a fixed order: the opening walk, input, one step of movement,
 * then the tunnel. A press changes currentLevelPosition at once, while the transform glides after
 * target over the following frames. SetTargets has to follow each change of position, because the
 * next press takes its destination from the neighbours it stored.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.UI;
using Vimo.Game.Common;
using Vimo.Game.Core;

namespace Vimo.Game.Screens;

/// <summary>
/// The map figure: it stands at the last played door, walks on by itself after a second, steps between the
/// doors of unlocked levels and enters the level at its door.
/// </summary>
public sealed class LevelSelectController : Component
{
    const int LastLevel = GameManager.LevelCount - 1;
    const float EnterDistance = 0.1f;
    const float StartDelay = 1f;
    /// <summary>
    /// The two limits leave a gap: from position 15 the tunnel is shown, at 13 or less it is
    /// hidden, and at 14 it stays as it was, so it depends on the side the figure came from.
    /// </summary>
    const int TunnelShownFrom = 15;
    const int TunnelHiddenBelow = 14;

    public PlayerActions? playerActions;
    public GameManager? gameManager;
    public Transform[] theLevels = new Transform[GameManager.LevelCount];
    public int lastPlayedLevel;
    public int currentLevelPosition;
    public Transform? target;
    public Transform? nextTarget;
    public Transform? previousTarget;
    public bool moveAtStart;
    public bool canMove;
    public bool moveToTarget;
    public float smoothing = 4f;
    /// <summary>
    /// Stays 0 while there is no target, so a figure that starts at the last door can enter it
    /// without walking first.
    /// </summary>
    public float distanceToTarget;
    public GameObject? tunnel;
    public GameObject? pausePanel;
    public Text? levelsText;
    public string textToDisplay = "";
    public Text? coinText;
    public Text? livesText;
    public bool playerCanClick;
    public bool _pressJump, _pressAtk, _pressRight, _pressLeft;

    // The position whose missing scene was last refused, so a held Fire logs it once.
    int refusedPosition = -1;

    protected override void Awake()
    {
        gameManager = FindObjectOfType<GameManager>();
        if (gameManager != null) gameManager.ResetLevelData();
    }

    protected override void Start()
    {
        if (gameManager != null) Time.timeScale = gameManager.PlaySpeed;
        TouchControlSwitch.SwitchOnIfChosen(gameManager);
        playerActions = PlayerActions.CreateWithDefaultBindings();

        lastPlayedLevel = gameManager != null ? gameManager.lastPlayedLevel : 0;
        currentLevelPosition = lastPlayedLevel;
        // Without a game manager the map starts at door 0. The door at this index must be assigned
        // before Start runs.
        transform.position = theLevels[lastPlayedLevel].position;

        SetTargets();
        StartCoroutine(StartMovingCo());

        if (gameManager != null)
        {
            if (coinText != null) coinText.text = gameManager.currentCoins.ToString();
            if (livesText != null) livesText.text = "x" + gameManager.currentLives;
            gameManager.FadeIn();
        }

        InputCtrl.EvtPressJump = OnPressJump;
        InputCtrl.EvtPressAtk = OnPressAtk;
        InputCtrl.EvtPressLeft = OnPressLeft;
        InputCtrl.EvtPressRight = OnPressRight;
    }

    public IEnumerator StartMovingCo()
    {
        yield return new WaitForSeconds(StartDelay);
        moveAtStart = true;
        playerCanClick = true;
    }

    /// <summary>
    /// Stores the doors on both sides of currentLevelPosition. At door 0 the previous target is
    /// door 0 itself, and a locked next level makes the current door the next target, so a walk
    /// that way leads nowhere. At the last door nextTarget keeps its old value, which is null if
    /// the map started there.
    /// </summary>
    public void SetTargets()
    {
        previousTarget = theLevels[currentLevelPosition > 0 ? currentLevelPosition - 1 : 0];
        if (currentLevelPosition >= LastLevel) return;
        if (IsUnlocked(currentLevelPosition + 1))
        {
            if (currentLevelPosition < theLevels.Length - 1) nextTarget = theLevels[currentLevelPosition + 1];
        }
        else nextTarget = theLevels[currentLevelPosition];
    }

    protected override void Update()
    {
        if (moveAtStart) WalkOnAtStart();
        if (playerCanClick && canMove && !PauseShown()) TakeInput();
        // A map that starts at the last door has nowhere to walk: the figure stays.
        if (moveToTarget && target != null) WalkStep();
        UpdateTunnel();
    }

    /// <summary>
    /// Runs once, since it clears moveAtStart. The target is taken before SetTargets moves the
    /// neighbours on: from door 3 with level 4 unlocked, the figure heads for door 4, the position
    /// becomes 4 and nextTarget then looks towards door 5.
    /// </summary>
    void WalkOnAtStart()
    {
        target = nextTarget;
        moveToTarget = true;
        if (currentLevelPosition < LastLevel && IsUnlocked(currentLevelPosition + 1)) currentLevelPosition++;
        SetTargets();
        moveAtStart = false;
        canMove = true;
    }

    void TakeInput()
    {
        var actions = playerActions!;
        if (actions.Left.WasPressed || _pressLeft)
        {
            Face(-1f);
            target = previousTarget;
            moveToTarget = true;
            if (currentLevelPosition > 0) currentLevelPosition--;
            SetTargets();
        }
        // Checked after Left, with neighbours already refreshed: if both are pressed at door 5,
        // Left moves to 4 and Right back to 5, so the figure ends where it began, facing right.
        if ((actions.Right.WasPressed || _pressRight) && currentLevelPosition < LastLevel)
        {
            Face(1f);
            target = nextTarget;
            moveToTarget = true;
            if (IsUnlocked(currentLevelPosition + 1) && currentLevelPosition < theLevels.Length - 1) currentLevelPosition++;
            SetTargets();
        }

        // Measured in the map plane only; a difference in Z between figure and door does not
        // count. WalkStep runs later in the frame, so this is the distance left by the previous
        // step.
        if (target != null)
        {
            Vector3 d = transform.position - target.position;
            distanceToTarget = new Vector2(d.X, d.Y).Length();
        }

        // These are held states, not fresh presses, so a button kept down during the walk enters
        // the level as soon as the figure comes within EnterDistance.
        bool confirm = actions.Fire.IsPressed || actions.Jump.IsPressed || _pressAtk || _pressJump;
        if (playerCanClick && distanceToTarget < EnterDistance && !PauseShown() && confirm) EnterLevel();
    }

    void WalkStep()
    {
        // Covers a share of the remaining distance, about 4/60 or 7% in a frame of 1/60 s, so the
        // walk slows down near the door. The clamp keeps a long frame from overshooting: from 0.25
        // s on, the step lands on the target.
        float t = Mathf.Clamp(smoothing * Time.deltaTime, 0f, 1f);
        transform.position = Vector3.Lerp(transform.position, target!.position, t);
    }

    void UpdateTunnel()
    {
        if (tunnel == null) return;
        if (currentLevelPosition >= TunnelShownFrom) tunnel.SetActive(true);
        else if (currentLevelPosition < TunnelHiddenBelow) tunnel.SetActive(false);
    }

    public void UpdateLevelsText()
    {
        if (levelsText != null) levelsText.text = textToDisplay;
    }

    public void OnPressJump(bool press) => _pressJump = press;
    public void OnPressAtk(bool press) => _pressAtk = press;
    public void OnPressLeft(bool press) => _pressLeft = press;
    public void OnPressRight(bool press) => _pressRight = press;

    /// <summary>A tap on the figure: enters the level of the current position at once, walking or not.</summary>
    public void OnClickLevel() => EnterLevel();

    /// <summary>
    /// Can be called before the figure is destroyed; the IsDestroyed test makes the later call from
    /// OnDestroy do nothing.
    /// </summary>
    public void DestroyActions()
    {
        if (playerActions != null && !playerActions.IsDestroyed) playerActions.Destroy();
    }

    // Nothing else releases the map's action set, so it goes with the figure.
    protected override void OnDestroy() => DestroyActions();

    /// <summary>
    /// An unbuilt level returns before playerCanClick is cleared, so the map stays usable.
    /// Otherwise input is shut off before the load, and TakeInput cannot ask for a second one.
    /// </summary>
    void EnterLevel()
    {
        int position = currentLevelPosition;
        if (!SceneManager.IsBuilt(SceneNames.Level(position)))
        {
            if (refusedPosition != position) Debug.Log("Level " + position + " is not built yet; staying on the map");
            refusedPosition = position;
            return;
        }
        playerCanClick = false;
        GetComponent<AudioSource>()?.Play();
        if (gameManager != null) gameManager.LoadScene(position + GameManager.FirstLevelBuildIndex);
    }

    /// <summary>
    /// Without a game manager every level counts as locked. Callers check for the last level first,
    /// so level does not pass LastLevel.
    /// </summary>
    bool IsUnlocked(int level) => gameManager != null && gameManager.unlockedLevels[level];

    bool PauseShown() => pausePanel != null && pausePanel.activeSelf;

    void Face(float x) => transform.localScale = new Vector3(x, 1f, 1f);
}
