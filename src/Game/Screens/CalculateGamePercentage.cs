using System.Globalization;
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Engine.Diagnostics;
using Vimo.Engine.UI;
using Vimo.Game.Core;

namespace Vimo.Game.Screens;

/// <summary>
/// The final score on the game-won screen: caves and letters found, plus the artefacts, as a percentage that
/// flickers in colours drawn at random from a set that reads on the screen's dark panel.
/// </summary>
public sealed class CalculateGamePercentage : Component
{
    // Only the first twenty cave flags count, and they are scored out of fifteen caves.
    const int CountedCaveEntries = 20;
    const float CaveDivisor = 15f;
    const float LetterDivisor = 21f;
    const int Offset = 12;
    const int PerArtefact = 3;
    const float FlickerSeconds = 0.1f;

    /// <summary>Bright colours only: each stands well clear of the navy panel behind the score.</summary>
    public static readonly Color[] FlickerColours =
    [
        new(0xf7, 0xc8, 0x44), new(0xf4, 0xf1, 0xe8), new(0xff, 0x8a, 0x5c), new(0x7c, 0xe8, 0xff),
        new(0x9c, 0xf0, 0x6c), new(0xff, 0x9c, 0xd8), new(0xff, 0xe0, 0x7a), new(0xc0, 0xb0, 0xff),
    ];

    public GameManager? gameManager;
    public int finalPercentage;
    public Text? percentageText;
    public int numberOfCavesFound;
    public int numberOfVimosFound;
    public float counter;
    int flickerIndex;

    protected override void Awake() => gameManager = FindObjectOfType<GameManager>();

    protected override void Update()
    {
        counter -= Time.deltaTime;
        if (counter >= 0f) return;
        // Never the same colour twice running, so every tick shows.
        flickerIndex = (flickerIndex + Rand.Range(1, FlickerColours.Length)) % FlickerColours.Length;
        if (percentageText != null) percentageText.color = FlickerColours[flickerIndex];
        counter = FlickerSeconds;
    }

    public void CalculatePercentage()
    {
        FoundAllCaves();
        FoundAllVimos();
        float a = numberOfCavesFound / CaveDivisor * 100f;
        float b = numberOfVimosFound / LetterDivisor * 100f;
        float half = (a + b) * 0.5f;
        // All 15 caves and 21 letters average 100, which gives 88 here; the four artefacts at 3
        // each bring back the 12 taken off. A half rounds to the even number, so 62.5 becomes 62.
        int p = (int)MathF.Round(half, MidpointRounding.ToEven) - Offset;
        if (gameManager != null)
        {
            if (gameManager.grailFound) p += PerArtefact;
            if (gameManager.crossFound) p += PerArtefact;
            if (gameManager.crownFound) p += PerArtefact;
            if (gameManager.goldenLadyFound) p += PerArtefact;
        }
        // Kept for the log only. With 20 caves, every letter and all artefacts it is 117, while
        // the player sees 100.
        int beforeClamp = p;
        // Finding nothing gives 3 - 12 = -9, so the lower bound makes the smallest score 1, not 0.
        if (p > 100) p = 100;
        else if (p <= 0) p = 1;

        finalPercentage = p;
        if (percentageText != null) percentageText.text = p + "%";
        if (gameManager != null)
        {
            // The score has to be in the manager before SaveHighScore is called.
            gameManager.finalScore = p;
            gameManager.SaveHighScore();
        }
        Debug.Log("First check done");
        Debug.Log(a.ToString(CultureInfo.InvariantCulture));
        Debug.Log(b.ToString(CultureInfo.InvariantCulture));
        Debug.Log("Finalpercentage = " + beforeClamp + " %");
    }

    /// <summary>
    /// Adds to the public count rather than starting from zero, so the calculation expects to run
    /// once per component. A flag array shorter than twenty is read only to its end.
    /// </summary>
    public void FoundAllCaves()
    {
        if (gameManager != null)
            for (int i = 0; i < CountedCaveEntries && i < gameManager.cavesFound.Length; i++)
                if (gameManager.cavesFound[i]) numberOfCavesFound++;
        // At least one cave is credited, even without a game manager, so the cave share never
        // drops below about 6.7 percent.
        if (numberOfCavesFound == 0) numberOfCavesFound = 1;
        Debug.Log("Number of caves found = " + numberOfCavesFound);
    }

    public void FoundAllVimos()
    {
        if (gameManager != null)
            foreach (bool found in gameManager.vimoFoundInLevels)
                if (found) numberOfVimosFound++;
        Debug.Log("Number of Vimo Bonuses found = " + numberOfVimosFound);
    }
}
