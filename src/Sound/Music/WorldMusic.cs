/*
 * Holds the melodies and chords of the five worlds as Theme data and turns each into three looping
 * tracks through Arranger. Recipes walks the Themes array and yields day, sunset and night for one
 * world before moving to the next, 15 recipes in all. The arrangements share one melody and chord
 * list, so editing a theme changes its three tracks together. World2 and World4 replace the
 * default day drums with Grooves.Stroll8. Chord symbols have to stay within the qualities
 * Chord.Parse knows, since it throws FormatException on others.
 */
using Vimo.Sound.Kit;

namespace Vimo.Sound.Music;

/// <summary>
/// The five world themes, each heard as day, sunset and night (see <see cref="Arranger"/>). World 1's night
/// also opens and closes the game, so it is the gentlest.
/// </summary>
public sealed class WorldMusic : ISoundFamily
{
    /// <summary>Meadow and village: F major, sunny.</summary>
    public static readonly Theme World1 = new(
        "world1", 132,
        "o5 c8 f8 a8 >c8 <a4 f8 g8 | a4. f8 d4 r8 f8 | g8 a8 b-8 >d8 <b-4 a8 g8 | a4 g8 e8 c4 r4 |" +
        " c8 f8 a8 >c8 <a4 >c8 d8 | e4. d8 c4 <a8 >c8 | d8 c8 <b-8 a8 g4 e4 | f2. r4 |",
        "F | Dm | Bb | C | F | Am | Bb C | F",
        "o5 b-8 >d8 f8 d8 <b-4. a8 | >c4 <g8 e8 g4 r4 | a8 >c8 e8 c8 d4 c4 | <a4. f8 d2 |" +
        " b-8 a8 g8 b-8 >d4 <b-4 | >c4 <b-8 a8 g4 e4 | f8 a8 >c8 f8 e4 c4 | <g4 a8 b-8 >c4 r4 |",
        "Bb | C | Am | Dm | Gm | C | F | C");

    /// <summary>Forest and river: D major, flowing.</summary>
    public static readonly Theme World2 = new(
        "world2", 126,
        "o5 f+8 a8 d8 a8 f+4 e8 d8 | g4 b8 a8 g4 d4 | f+4. e8 d4 <b4 >| c+8 d8 e8 f+8 e2 |" +
        " f+8 a8 >d8 <a8 f+4 a4 | b8 >d8 <b8 g8 d4 g4 | e8 f+8 g8 e8 c+4 e4 | d2. r4 |",
        "D | G | Bm | A | D | G | Em A | D",
        "o5 d8 g8 b8 >d8 <b4 g4 | a8 >c+8 e8 c+8 <a4 e4 | f+4. a8 >c+4 <a4 | b4 f+4 d4 f+4 |" +
        " g8 a8 b8 g8 d4 b4 | a4. f+8 d4 f+4 | e8 f+8 g8 a8 b4 g4 | a4 g4 e4 c+4 |",
        "G | A | F#m | Bm | G | D | Em | A7")
    {
        DayGroove = Grooves.Stroll8,
    };

    /// <summary>Town: B-flat major with sevenths, bouncy.</summary>
    public static readonly Theme World3 = new(
        "world3", 138,
        "o5 d8 f8 b-8 f8 d4 c8 <b-8 >| d4. <b-8 g4 >d4 | e-8 g8 b-8 g8 e-4 c4 | e-8 d8 c8 <a8 f4 r4 >|" +
        " d8 f8 b-8 >d8 c4 <b-4 | g4. f8 e-4 b-4 | c8 d8 e-8 g8 f8 e-8 c8 <a8 >| b-2. r4 |",
        "Bb | Gm | Cm7 | F7 | Bb | Eb | Cm F7 | Bb",
        "o5 g8 b-8 >e-8 <b-8 g4 e-4 | f8 d8 <b-8 >d8 f4 b-4 | g4. e-8 c4 e-4 | f8 g8 a8 >c8 <a4 f4 |" +
        " g8 b-8 >d8 <b-8 g4 d4 | e-4 g4 b-4 g4 | c8 e-8 g8 e-8 a8 c8 e-8 f8 | e-4 d4 c4 <a4 >|",
        "Eb | Bb | Cm | F | Gm | Eb | Cm F7 | F7");

    /// <summary>Graveyard and swamp: A minor, spooky but playful.</summary>
    public static readonly Theme World4 = new(
        "world4", 120,
        "o5 a8 r8 e8 a8 >c4 <b8 a8 | g+4. e8 b4 e4 | a8 b8 >c8 d8 e4 c4 | d4. <b8 g4 b4 |" +
        " a8 r8 f8 a8 >c4 <a4 | g4. e8 c4 e4 | f8 e8 d8 f8 e8 d8 c8 <b8 >| <a2. r4 >|",
        "Am | E | Am | G | F | C | Dm E | Am",
        "o5 d8 f8 a8 >d8 c4 <a4 | e4. a8 >c4 <a4 | g+8 a8 b8 g+8 e4 d4 | c4 e4 a2 |" +
        " f8 a8 >c8 f8 e4 c4 | d4. c8 <b4 g4 | f4 a4 d4 f4 | e4 g+4 b4 >d4 <|",
        "Dm | Am | E | Am | F | G | Dm | E7")
    {
        DayGroove = Grooves.Stroll8,
    };

    /// <summary>Castle lake: E minor, grand.</summary>
    public static readonly Theme World5 = new(
        "world5", 132,
        "o5 e4 g8 b8 >e4 d8 <b8 | c4. e8 g4 e4 | d8 g8 b8 >d8 <b4 g4 | a4. f+8 d2 |" +
        " e4 g8 b8 >e4 f+8 g8 | e4. d8 c4 <g4 | a8 b8 >c8 <a8 b8 a8 g8 f+8 | e2. r4 |",
        "Em | C | G | D | Em | C | Am B7 | Em",
        "o5 g4 >c8 e8 g4 e4 | d4. <b8 g4 b4 | a8 >d8 f+8 d8 <a4 f+4 | g4 e4 b4 g4 |" +
        " e8 g8 >c8 <g8 e4 g4 | b4. >d8 <b4 g4 | a8 b8 >c8 d8 e4 c4 | <b4 a4 f+4 d+4 |",
        "C | G | D | Em | C | G | Am | B7");

    /// <summary>
    /// Must stay below the five theme fields: static initializers run in textual order, so placed
    /// above them this array would be filled with nulls. A new world is heard only once it is added
    /// here, and its position sets its place in the recipe order.
    /// </summary>
    private static readonly Theme[] Themes = { World1, World2, World3, World4, World5 };

    /// <summary>
    /// Arranges lazily, one track per step of the enumeration.
    /// </summary>
    public IEnumerable<Recipe> Recipes()
    {
        // Each pass yields three recipes, so world 2 by day is the fourth.
        foreach (var theme in Themes)
        {
            // Takes just the last character of the name, so "world3" becomes "world 3"; names need
            // to end in a single digit for the description to be right.
            string world = "world " + theme.Name[^1];
            // Plays at the theme's own DayBpm with its DayGroove.
            yield return Recipe.Music(Arranger.Day(theme), $"{world} theme by day: bright and driving (loops)");
            // Theme.SunsetPace is 0.76, which brings a 132 BPM theme to about 100.
            yield return Recipe.Music(Arranger.Sunset(theme), $"{world} theme at sunset: warm and slower (loops)");
            // Theme.NightPace is 0.6 of the day tempo, not of the sunset one: 132 BPM becomes
            // about 79.
            yield return Recipe.Music(Arranger.Night(theme), $"{world} theme at night: calm music-box magic (loops)");
        }
    }
}
