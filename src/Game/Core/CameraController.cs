using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Camera;
using Vimo.Game.Common;

namespace Vimo.Game.Core;

/// <summary>
/// Sets the camera up for its scene: the hero as the followed target, the right limit from the level's goal or the
/// cave's exit, a fixed view on the map. Offers the two shakes the whole game asks for.
/// </summary>
public sealed class CameraController : Component
{
    public const string SmallShake = "VimoSmallExplosion";
    public const string MediumShake = "VimoMediumExplosion";
    public const string BigShake = "VimoBigExplosion";
    public const string RespawnShakePreset = "VimoRespawn";

    // How far past the goal or the cave exit the view may reach, in world units.
    const float BeyondGoal = 9f;
    const float BeyondCaveExit = 6f;
    const float BeyondLevel6CaveExit = 10f;
    const float InnerCaveRightLimit = 23f;

    public PlayerController? target;
    public CameraRig? theCamera;
    public CameraBoundaries? theBoundaries;
    public LevelEnd? theLevelEnd;

    CameraShake? shaker;

    protected override void Awake()
    {
        theCamera = FindObjectOfType<CameraRig>();
        if (theCamera != null) theCamera.centerOnStart = true;
    }

    protected override void Start()
    {
        target = FindObjectOfType<PlayerController>();
        theBoundaries = FindObjectOfType<CameraBoundaries>();
        theLevelEnd = FindObjectOfType<LevelEnd>();
        string scene = SceneManager.GetActiveSceneOrNull()?.name ?? "";

        if (scene == SceneNames.LevelSelect)
        {
            FixMapView();
            return;
        }
        if (theCamera != null && target != null) theCamera.AddCameraTarget(target.transform, 1f, 1f, 0f, Vector2.Zero);

        if (scene.EndsWith(SceneNames.BonusSuffix, StringComparison.Ordinal))
        {
            if (scene == SceneNames.LevelXBonus) SetRightBoundary(InnerCaveRightLimit);
            else if (GameObject.Find("BonusLevelExit") is { } exit)
                SetRightBoundary(exit.transform.position.X + (scene == "Level6Bonus" ? BeyondLevel6CaveExit : BeyondCaveExit));
        }
        // Boss levels have no goal: their limits stay as the scene sets them.
        else if (theLevelEnd != null) SetRightBoundary(theLevelEnd.transform.position.X + BeyondGoal);
    }

    /// <summary>Big above 0.7, medium above 0.4, small otherwise.</summary>
    public void Screenshake(float toShake) => Shake(toShake > 0.7f ? BigShake : toShake > 0.4f ? MediumShake : SmallShake);

    public void RespawnShake() => Shake(RespawnShakePreset);

    void Shake(string preset)
    {
        shaker ??= theCamera != null ? theCamera.GetComponent<CameraShake>() : null;
        shaker ??= FindObjectOfType<CameraShake>();
        shaker?.Shake(preset);
    }

    void FixMapView()
    {
        Transform cam = theCamera != null ? theCamera.transform : transform;
        cam.position = new Vector3(0f, 0f, -10f);
        if (theBoundaries != null) theBoundaries.enabled = false;
        if (theCamera == null) return;
        theCamera.centerOnStart = false;
        theCamera.followHorizontal = false;
        theCamera.followVertical = false;
        theCamera.offsetX = 0f;
        theCamera.offsetY = 0f;
    }

    void SetRightBoundary(float x)
    {
        if (theBoundaries == null) return;
        theBoundaries.useRightBoundary = true;
        theBoundaries.rightBoundary = x;
    }
}
