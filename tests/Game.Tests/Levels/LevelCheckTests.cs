/*
 * Feeds small hand-drawn maps to LevelCheck and looks for findings of one rule at a time. Flat
 * draws a sound level, WithPit and Put return altered copies of it, and Check adds letters, props
 * and threats, builds the reachability grid and runs the rules. Most tests pair a room that breaks
 * a rule with a near twin that keeps it, so the two values bracket the rule's limit. Apart from
 * the sound room, tests ask only about their own rule, and other findings in the same room don't
 * matter.
 */
using Vimo.Game.Authoring;
using Vimo.Game.Collectibles;

namespace Vimo.Game.Tests.Levels;

/// <summary>Each rule of the level check on a tiny level: the room that breaks it, and the same room mended.</summary>
public sealed class LevelCheckTests
{
    static readonly HeroReach Hero = new(6f, 8.2f, 9.9f);

    // A flat level: the start at x 1, the goal at x 44, ground at rows 0 to 2 (floor top at y 3).
    static string[] Flat(int width = 54, int goal = 44)
    {
        var air = new string('.', width);
        // The start is column 1 and the goal column goal. With width 54 and goal 44 the pieces are
        // 2 + 42 + 1 + 9 = 54 characters, as long as the other rows.
        var start = ".P" + new string('.', goal - 2) + "G" + new string('.', width - goal - 1);
        var ground = new string('#', width);
        // The top row comes first. Of these 15 rows the last is y 0, so the start row, index 11,
        // is y 3.
        return [air, air, air, air, air, air, air, air, air, air, air, start, ground, ground, ground];
    }

    /// <summary>
    /// Clears the three ground rows from x0 to x1, both included: 17 and 19 give a pit three tiles
    /// wide. The given rows are left untouched.
    /// </summary>
    static string[] WithPit(string[] rows, int x0, int x1)
    {
        var copy = rows.ToArray();
        for (int r = copy.Length - 3; r < copy.Length; r++)
        {
            var row = copy[r].ToCharArray();
            for (int x = x0; x <= x1; x++) row[x] = '.';
            copy[r] = new string(row);
        }
        return copy;
    }

    /// <summary>
    /// Takes y counted from the bottom, as the level does, and turns it into an array index: y 3 in
    /// 15 rows is index 11. Works on a copy, so calls can be nested.
    /// </summary>
    static string[] Put(string[] rows, int x, int y, char c)
    {
        var copy = rows.ToArray();
        var row = copy[copy.Length - 1 - y].ToCharArray();
        row[x] = c;
        copy[copy.Length - 1 - y] = new string(row);
        return copy;
    }

    /// <summary>
    /// Spaced 12 apart so that each quarter of the default level holds one. Check adds them to each
    /// room, so a test's own letter comes on top of these.
    /// </summary>
    static readonly PlanObject[] FourLetters =
    [
        new("Letter0", "V", 6.5f, 3.5f, 0, 0), new("Letter1", "I", 18.5f, 3.5f, 0, 0),
        new("Letter2", "M", 30.5f, 3.5f, 0, 0), new("Letter3", "O", 42.5f, 3.5f, 0, 0),
    ];

    // Props every six tiles, so every screen shows three.
    static IEnumerable<PlanObject> Props(int width = 60, Func<int, bool>? keep = null) =>
        Enumerable.Range(0, width / 6).Select(i => i * 6).Where(keep ?? (_ => true))
            .Select(x => new PlanObject(BakedLevel.Decoration, $"D{x}", x + 0.5f, 3f, 0, 0));

    /// <summary>
    /// Whatever a test leaves out gets a harmless default: no extra objects or threats, props along
    /// the whole width, and Zombie, Spikes and Boulder as already met, so that using those doesn't
    /// count as bringing something new.
    /// </summary>
    static IReadOnlyList<Finding> Check(string[] rows, IEnumerable<PlanObject>? objects = null, IEnumerable<Threat>? threats = null,
        IReadOnlySet<string>? metBefore = null, IEnumerable<PlanObject>? props = null)
    {
        var grid = new LevelReachability(rows, Hero, [.. FourLetters, .. objects ?? [], .. props ?? Props(rows[0].Length)]);
        return new LevelCheck("Test", grid, [.. threats ?? []], Hero).Run(metBefore ?? new HashSet<string> { "Zombie", "Spikes", "Boulder" });
    }

    /// <summary>
    /// Covers reach tiles to each side of x: a patrol at 22 spans 19 to 25.
    /// </summary>
    static Threat Patrol(string name, float x, float reach = 3f) => new("Zombie", name, x, x - reach, x + reach, 2.5f, 5f);

    [Fact]
    public void A_well_made_flat_room_has_no_findings()
    {
        var findings = Check(Flat(), threats: [Patrol("Z", 25f)]);
        Assert.True(findings.Count == 0, string.Join("; ", findings));
    }

    [Theory]
    [InlineData(7, true)]   // four above the floor: only a second jump would reach it
    [InlineData(6, false)]  // three above: one jump
    public void A_pickup_beyond_one_jump_is_found(int y, bool found)
    {
        var findings = Check(Put(Flat(), 20, y, 'C'));
        // The column is compared too, so only a finding about this pickup counts.
        Assert.Equal(found, findings.Any(f => f.Rule == LevelCheck.Reach && f.X == 20));
    }

    [Theory]
    [InlineData(22f, true)]   // patrols where a running jump over the pit at 17..19 lands
    [InlineData(31f, false)]  // well past the landing
    public void A_threat_on_the_landing_past_a_pit_is_found(float zombieX, bool found)
    {
        // The hero comes down just right of x 19. A patrol at 22 spans 19 to 25 and covers that
        // spot; one at 31 begins only at 28.
        var findings = Check(WithPit(Flat(), 17, 19), threats: [Patrol("Z", zombieX)]);
        Assert.Equal(found, findings.Any(f => f.Rule == LevelCheck.Landing));
    }

    [Theory]
    [InlineData(21.5f, true)]   // checkpoint at 24: he comes back at 22.5, beside the spikes
    [InlineData(30f, false)]
    public void A_threat_beside_a_respawn_point_is_found(float spikesX, bool found)
    {
        // Half a tile to each side: spikes at 21.5 end at 22, half a tile from the respawn at
        // 22.5, while those at 30 begin seven tiles away.
        var spikes = new Threat("Spikes", "S", spikesX, spikesX - 0.5f, spikesX + 0.5f, 2.5f, 4.5f);
        var findings = Check(Flat(), [new PlanObject("Checkpoint", "K", 24f, 3f, 0, 0)], [spikes]);
        Assert.Equal(found, findings.Any(f => f.Rule == LevelCheck.Respawn));
    }

    [Fact]
    public void Respawn_points_too_far_apart_are_found_and_a_checkpoint_between_mends_it()
    {
        // Start and goal are 79 tiles apart here. The checkpoint at 48 splits that into stretches
        // of 47 and 32, which both pass.
        var rows = Flat(width: 90, goal: 80);
        Assert.Contains(Check(rows), f => f.Rule == LevelCheck.Spacing);
        Assert.DoesNotContain(Check(rows, [new PlanObject("Checkpoint", "K", 48f, 3f, 0, 0)]), f => f.Rule == LevelCheck.Spacing);
    }

    [Fact]
    public void Letters_are_one_per_quarter()
    {
        // At x 9.5 it joins the standard letter at 6.5 in the first quarter, making two there.
        var findings = Check(Flat(), [new PlanObject("Letter1", "I2", 9.5f, 3.5f, 0, 0)]);
        Assert.Contains(findings, f => f.Rule == LevelCheck.Letters && f.Detail.StartsWith("quarter 1 holds 2"));
    }

    [Theory]
    [InlineData(10.5f, true)]   // 7.5 over the floor at y 3
    [InlineData(9.5f, false)]
    public void A_life_high_over_its_floor_sits_in_the_hud_band(float y, bool found)
    {
        // The floor is at y 3, so a life at 10.5 is 7.5 above it and is found, while one at 9.5 is
        // 6.5 above it and passes.
        var findings = Check(Flat(), [new PlanObject("ExtraLife", "L", 30.5f, y, 0, 0)]);
        Assert.Equal(found, findings.Any(f => f.Rule == LevelCheck.Hud));
    }

    [Theory]
    [InlineData("over a pit", 40.5f, 36, 44, "hangs over a pit")]
    [InlineData("short runway", 40.5f, 34, 35, "flat tiles")]
    public void A_boulder_needs_floor_under_it_and_a_flat_run_in_front(string room, float x, int pitFrom, int pitTo, string detail)
    {
        // A pit from 36 to 44 takes the floor from under the boulder at 40.5. A pit at 34 and 35
        // leaves that floor, but only the tiles from 36 on lie between pit and boulder.
        var findings = Check(WithPit(Flat(), pitFrom, pitTo), [new PlanObject("Boulder", "B", x, 3.7f, 0, 0)]);
        Assert.True(findings.Any(f => f.Rule == LevelCheck.Boulder && f.Detail.Contains(detail)), room);
    }

    [Fact]
    public void A_new_thing_is_met_alone_and_a_level_brings_at_most_two()
    {
        // Cat, Spider and Tire are missing from Check's default met set, so they make three new
        // things, one over the limit; Zombie is in it. The cat at 20 spans 16 to 24, where the
        // zombie's patrol begins, so it isn't met alone.
        Threat Cat(string name, float x) => new("Cat", name, x, x - 4, x + 4, 2.5f, 5f);
        var spider = new Threat("Spider", "A", 40f, 36f, 44f, 3f, 7f);
        var findings = Check(Flat(), [new PlanObject("Tire", "T", 33f, 3f, 0, 0)], [Cat("C1", 20f), Patrol("Z", 27f), spider]);

        Assert.Contains(findings, f => f.Rule == LevelCheck.FirstMeeting && f.Detail.Contains("first Cat"));
        Assert.Contains(findings, f => f.Rule == LevelCheck.NewThings && f.Detail.StartsWith("3 new things"));
    }

    [Theory]
    [InlineData("a plank two wide", LevelCheck.Plank, true)]
    [InlineData("a plank three wide", LevelCheck.Plank, false)]
    [InlineData("nine coins in a row", LevelCheck.CoinLine, true)]
    [InlineData("eight coins in a row", LevelCheck.CoinLine, false)]
    [InlineData("a checkpoint 11 tiles before the goal", LevelCheck.GoalRun, true)]
    [InlineData("a checkpoint 18 tiles before the goal", LevelCheck.GoalRun, false)]
    [InlineData("no props from x 14 to 36", LevelCheck.Props, true)]
    public void Planks_coin_lines_the_goal_run_and_props_are_checked(string room, string rule, bool found)
    {
        var rows = Flat();
        var objects = new List<PlanObject>();
        IEnumerable<PlanObject>? props = null;
        // The room's description selects the change, so the text here must match the InlineData
        // exactly; an unmatched one would leave the sound flat room.
        switch (room)
        {
            case "a plank two wide": rows = Put(Put(rows, 20, 5, '='), 21, 5, '='); break;
            case "a plank three wide": rows = Put(Put(Put(rows, 20, 5, '='), 21, 5, '='), 22, 5, '='); break;
            case "nine coins in a row": for (int x = 10; x < 19; x++) rows = Put(rows, x, 4, 'c'); break;
            case "eight coins in a row": for (int x = 10; x < 18; x++) rows = Put(rows, x, 4, 'c'); break;
            case "a checkpoint 11 tiles before the goal": objects.Add(new PlanObject("Checkpoint", "K", 35f, 3f, 0, 0)); break;
            case "a checkpoint 18 tiles before the goal": objects.Add(new PlanObject("Checkpoint", "K", 28f, 3f, 0, 0)); break;
            // Props stand at multiples of six, so this drops 18, 24, 30 and 36 and leaves a bare
            // stretch between 12 and 42.
            case "no props from x 14 to 36": props = Props(keep: x => x < 14 || x > 36); break;
        }
        var findings = Check(rows, objects, props: props);
        // Comparing with found checks both ways, that the rule fires or that it stays quiet, and
        // the message lists the findings for a failed room.
        Assert.True(found == findings.Any(f => f.Rule == rule), $"{room}: {string.Join("; ", findings)}");
    }
}
