/*
 * Steps option rows through OptionRows.Next and reads the shown text after each step, so the order
 * of the values, their wording and the way round to the start are held together.
 */
using Vimo.Game.Options;

namespace Vimo.Game.Tests.Options;

public sealed class OptionRowsTests
{
    // Each row, chosen again and again from its default, goes through these values and back to the first.
    [Theory]
    [InlineData(OptionRow.MusicVolume, "100 %, 0 %, 10 %, 20 %, 30 %, 40 %, 50 %, 60 %, 70 %, 80 %, 90 %, 100 %")]
    [InlineData(OptionRow.GameSpeed, "100 %, 90 %, 80 %, 70 %, 100 %")]
    [InlineData(OptionRow.WindowSize, "×4  1280 × 720, ×5  1600 × 900, ×6  1920 × 1080, Fit to screen, ×2  640 × 360, ×3  960 × 540, ×4  1280 × 720")]
    [InlineData(OptionRow.FrameCap, "None, 30, 60, 120, 144, 240, None")]
    [InlineData(OptionRow.Vsync, "On, Off, On")]
    [InlineData(OptionRow.ForgivingJumps, "Off, On, Off")]
    public void A_row_goes_round_its_values(OptionRow row, string values)
    {
        var options = new GameOptions();
        string[] expected = values.Split(", ");
        // The default is the first value seen, before any step. The five values listed for
        // GameSpeed thus take four steps, 100 to 90, 80, 70 and back to 100.
        var seen = new List<string> { OptionRows.Value(options, row, 0) };
        for (int i = 1; i < expected.Length; i++)
        {
            OptionRows.Next(options, row);
            seen.Add(OptionRows.Value(options, row, 0));
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_volume_set_by_hand_between_steps_moves_to_the_next_step()
    {
        // 35 lies between two steps of ten; the next step is 40, not 45.
        var options = new GameOptions { effectsVolume = 35 };
        OptionRows.Next(options, OptionRow.EffectsVolume);
        Assert.Equal(40, options.effectsVolume);
    }

    [Fact]
    public void Every_row_has_a_name_in_every_language()
    {
        // The names are found by row, so a row added without its names makes the two counts
        // differ.
        Assert.Equal(OptionRows.Count, Vimo.Game.Texts.OptionsTexts.Rows.Length);
        Assert.All(Vimo.Game.Texts.OptionsTexts.Rows, names => Assert.Equal(6, names.Count(n => !string.IsNullOrWhiteSpace(n))));
    }
}
