/*
 * Checks that each font file can draw each character of a set of texts: the lines of
 * font-texts.txt plus a fixed run of promised characters. The glyph test walks every text with the
 * font's own search for a missing glyph and gathers all gaps before it asserts, so one failure
 * lists everything. Files are found from the repository root, worked out from this source file's
 * own path.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Vimo.Engine.Text;

namespace Vimo.Game.Tests.Content;

/// <summary>Every text the game shows, in every language, must be drawable in both fonts.</summary>
public class FontCoverageTests
{
    /// <summary>Characters the fonts promise beyond the game's own texts (names, future lines).</summary>
    static readonly string Promised = PromisedCharacters();

    [Theory]
    [InlineData("small.glyphs")]
    [InlineData("large.glyphs")]
    public void Every_game_text_and_promised_character_has_a_glyph(string fontFile)
    {
        PixelFont font = PixelFont.Load(Path.Combine(RepoFolder(), "content", "font", fontFile));
        var faults = new StringBuilder();
        foreach (string text in GameTexts().Append(Promised))
        {
            ReadOnlySpan<char> rest = text;
            int at;
            // The search returns an index within the slice it is given, or a negative number when
            // nothing is missing. Cutting the slice just past each fault lets the loop go on to
            // the next; a code point above U+FFFF fills two chars, so it needs a cut of 2.
            while ((at = font.FindMissingGlyph(rest, out int codepoint)) >= 0)
            {
                faults.Append($"\n  \"{text}\" needs '{char.ConvertFromUtf32(codepoint)}' (U+{codepoint:X4})");
                rest = rest[(at + (codepoint > 0xFFFF ? 2 : 1))..];
            }
        }
        Assert.True(faults.Length == 0, $"{fontFile} lacks glyphs:{faults}");
    }

    [Fact]
    public void The_text_list_holds_the_verbatim_spacing()
    {
        List<string> texts = GameTexts().ToList();
        Assert.Contains("Game time   ", texts);
        Assert.Contains("Der Mensch soll ehrlich sein, selbst zu Zombies. ", texts);
        Assert.Contains(texts, t => t.Contains('\n'));
    }

    /// <summary>One text per line of font-texts.txt; "\n" in a line stands for a line break.</summary>
    static IEnumerable<string> GameTexts()
    {
        string path = Path.Combine(RepoFolder(), "tests", "Game.Tests", "Content", "font-texts.txt");
        // Lines are not trimmed, because trailing spaces are part of a text, as in "Game time   ".
        foreach (string line in File.ReadAllText(path, Encoding.UTF8).Split('\n'))
            if (line.Length > 0) yield return line.Replace("\\n", "\n");
    }

    static string PromisedCharacters()
    {
        var all = new StringBuilder();
        for (char c = ' '; c <= '~'; c++) all.Append(c);
        for (char c = 'À'; c <= 'ÿ'; c++) all.Append(c);
        all.Append("œŒ¿¡«»’‘“”–—…•©°");
        return all.ToString();
    }

    /// <summary>
    /// The compiler fills in the caller's path; three steps up from tests/Game.Tests/Content is the
    /// root, so moving this file to another depth breaks it.
    /// </summary>
    static string RepoFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));
}
