using System.Collections;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Audio;
using Vimo.Engine.Rendering;
using Vimo.Engine.UI;
using Vimo.Game.Common;

namespace Vimo.Game.Core;

/// <summary>
/// One letter slot of the HUD ("Vimo0".."Vimo3"). It shows the filled letter once its letter is taken; when all
/// four are in, the slots blink, fly one after the other to the lives counter, and the last one gives the lives.
/// </summary>
public sealed class VimoBonusUI : Component
{
    const float FadeSeconds = 0.3f;
    const float ArrivedSquared = 1e-10f;
    const float BlinkScale = 1.12f;
    // Canvas pixels per world unit: the canvas spans the 20-unit wide view.
    const float CanvasPixelsPerUnit = Canvas.Width / 20f;

    static readonly WaitForSeconds spriteDelay = new(0.1f);
    static readonly WaitForSeconds blinkOn = new(0.2f);
    static readonly WaitForSeconds blinkOff = new(0.1f);

    public GameManager? gameManager;
    public int myIndex;
    public Image? myImage;
    public Sprite? bonusSprite;

    /// <summary>What the slot shows while it flies to the lives counter (none keeps the filled sprite).</summary>
    public Sprite? flightSprite;

    /// <summary>Sparks played from the take-off: they mark the flight while the slot itself fades out.</summary>
    public Engine.Particles.ParticleSystem? flightTrail;
    public bool all4VimosFound;
    public GameObject? livesText;
    public int livesToGive = 2;
    public LevelManager? theLevelManager;
    public float collectSpeed = 6f;
    public AudioSource? bonusVimo;
    public bool fadeOut;

    Vector3 startLocal;
    Vector2 startAnchored;

    protected override void Start()
    {
        gameManager = FindObjectOfType<GameManager>();
        collectSpeed += 2f * myIndex;
        theLevelManager = FindObjectOfType<LevelManager>();
        livesText = GameObject.Find("LivesText");
        myImage = GetComponent<Image>();
        bonusVimo = GetComponent<AudioSource>();
        startLocal = transform.localPosition;
        if (myImage != null) startAnchored = myImage.anchoredPosition;
        StartCoroutine(UpdateVimoSprite());
        if (gameManager != null && gameManager.allVimosFound) gameObject.SetActive(false);
    }

    public void UpdateMySprite() => StartCoroutine(UpdateVimoSprite());

    public void ActivateVimoFound() => StartCoroutine(MoveToLivesUI());

    IEnumerator UpdateVimoSprite()
    {
        if (gameManager != null && myIndex >= 0 && myIndex < gameManager.vimo.Length && gameManager.vimo[myIndex] && myImage != null)
            myImage.sprite = bonusSprite;
        yield return spriteDelay;
    }

    IEnumerator MoveToLivesUI()
    {
        transform.localScale = new Vector3(BlinkScale, BlinkScale, 1f);
        yield return blinkOn;
        SetAlpha(0f);
        yield return blinkOff;
        SetAlpha(1f);
        yield return blinkOn;
        SetAlpha(0f);
        yield return blinkOff;
        SetAlpha(1f);
        yield return blinkOn;
        transform.localScale = Vector3.One;
        SetAlpha(0f);
        yield return blinkOff;
        SetAlpha(1f);
        yield return new WaitForSeconds(myIndex / 2.5f);
        all4VimosFound = true;
        fadeOut = true;
        if (flightSprite != null && myImage != null) myImage.sprite = flightSprite;
        flightTrail?.Play();
        if (bonusVimo != null)
        {
            bonusVimo.pitch += myIndex / 3f;
            bonusVimo.volume = 0.5f + 0.5f * myIndex / 3f;
            bonusVimo.Play();
        }
    }

    protected override void Update()
    {
        if (!all4VimosFound || livesText == null) return;
        Vector3 target = livesText.transform.position;
        PickupFlight.StepToward(transform, target, collectSpeed * Time.deltaTime);
        FollowOnCanvas();
        if (fadeOut) FadeStep();
        if ((transform.position - target).LengthSquared() >= ArrivedSquared) return;
        if (myIndex == 3) theLevelManager?.AddLives(livesToGive);
        gameObject.SetActive(false);
    }

    // The widget is drawn where its rectangle says; keep it over the object while the object flies.
    void FollowOnCanvas()
    {
        if (myImage == null) return;
        Vector3 moved = transform.localPosition - startLocal;
        myImage.anchoredPosition = startAnchored + new Vector2(moved.X, -moved.Y) * CanvasPixelsPerUnit;
    }

    // A fade toward clear over 0.3 s that starts again from the current alpha every frame.
    void FadeStep()
    {
        if (myImage == null) return;
        float a = myImage.color.A / 255f;
        SetAlpha(MathF.Max(0f, a - a * MathF.Min(1f, Time.deltaTime / FadeSeconds)));
    }

    void SetAlpha(float alpha)
    {
        if (myImage == null) return;
        Color c = myImage.color;
        myImage.color = new Color(c.R, c.G, c.B, (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));
    }
}
