using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Physics;
using Vimo.Game.Core;

namespace Vimo.Game.Heroine;

/// <summary>
/// The meeting with Corabela by the water: the hero is held while two lines are spoken, the music stops, he
/// farts, she dives away, and after his last line he is let go with the level's other track playing and the
/// platform that takes him on switched on. A second entry before the end starts a second run of it.
/// </summary>
public sealed class CutScene : Component
{
    static readonly WaitForSeconds Opening = new(2f), Line = new(3f), AfterFart = new(0.1f), Dive = new(1f), Under = new(2.5f);

    public PlayerController? thePlayer;
    public LevelManager? theLevelManager;
    public AudioSource? fartSound;
    public CorabelaController? corabela;
    public string[] firstTextToDisplay = [];
    public string[] secondTextToDisplay = [];
    public string[] thirdTextToDisplay = [];
    public GameObject? platform;
    public MusicController? theMusicController;

    protected override void Start()
    {
        thePlayer = FindObjectOfType<PlayerController>();
        theLevelManager = FindObjectOfType<LevelManager>();
        fartSound = GetComponent<AudioSource>();
        corabela = FindObjectOfType<CorabelaController>();
        theMusicController = FindObjectOfType<MusicController>();
        platform?.SetActive(false);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The hero's body, not his pickup area as well: one entry starts one sequence.
        if (!other.CompareTag("Player") || other.isTrigger || thePlayer == null) return;
        thePlayer.canMove = false;
        thePlayer.invincible = true;
        if (thePlayer.myRigidBody != null) thePlayer.myRigidBody.velocity = Vector2.Zero;
        StartCoroutine(TurnOffCutscene());
    }

    public IEnumerator TurnOffCutscene()
    {
        theLevelManager?.coinSound?.Play();
        yield return Opening;
        Show(firstTextToDisplay);
        yield return Line;
        Show(secondTextToDisplay);
        yield return Line;
        theMusicController?.StopLevelMusic();
        theMusicController?.SwitchMusics();
        thePlayer?.Fart();
        fartSound?.Play();
        yield return AfterFart;
        if (corabela != null) corabela.isDiving = true;
        yield return Dive;
        if (corabela != null) corabela.GetComponent<AudioSource>()?.Play();
        yield return Under;
        Show(thirdTextToDisplay);
        if (thePlayer != null)
        {
            thePlayer.canMove = true;
            thePlayer.invincible = false;
        }
        theMusicController?.SetVolumeHigh();
        theMusicController?.PlayLevelMusic();
        platform?.SetActive(true);
        Destroy(gameObject);
    }

    /// <summary>A speech line in the level's language, through the level manager's speech text.</summary>
    void Show(string[] line)
    {
        if (theLevelManager == null) return;
        int language = theLevelManager.activeLanguage;
        if (language < 0 || language >= line.Length) return;
        theLevelManager.textToDisplay = line[language];
        theLevelManager.UpdateSpeechText();
    }
}
