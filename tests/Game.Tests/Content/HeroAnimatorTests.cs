/*
 * Checks the hero's animator in two ways. The first tests read hero.json and the atlas as plain
 * JSON and check that they agree: clips, pivots, state names, parameter types and ways through the
 * state graph. The last test plays short scripts through HeroAnimatorRun, which builds the working
 * animator, and compares the state it ends in. The JSON documents are static and only read, so the
 * tests share them without depending on order.
 */
using System.Text.Json;

namespace Vimo.Game.Tests.Content;

/// <summary>The hero's animator data against his baked sheet, and how it reacts to what the game sets.</summary>
public sealed class HeroAnimatorTests
{
    static readonly JsonDocument Animator = ContentFiles.Json("animators", "hero.json");
    static readonly JsonDocument Atlas = ContentFiles.Json("sprites", "hero.atlas.json");

    static JsonElement A => Animator.RootElement;

    static IEnumerable<JsonElement> States => A.GetProperty("states").EnumerateArray();
    static IEnumerable<JsonElement> Transitions => A.GetProperty("transitions").EnumerateArray();
    static string Str(JsonElement e, string key) => e.GetProperty(key).GetString()!;

    [Fact]
    public void Every_state_plays_a_clip_of_the_sheet_whose_frames_stand_on_the_feet_pivot()
    {
        var animations = Atlas.RootElement.GetProperty("animations");
        var sprites = Atlas.RootElement.GetProperty("sprites");
        foreach (var state in States)
        {
            Assert.True(animations.TryGetProperty(Str(state, "clip"), out var clip), $"no clip '{Str(state, "clip")}'");
            foreach (var frame in clip.GetProperty("frames").EnumerateArray())
            {
                var sprite = sprites.GetProperty(frame.GetString()!);
                // A body frame whose pivot is not on its bottom edge makes him hop when the state changes.
                Assert.Equal(sprite.GetProperty("h").GetInt32(), sprite.GetProperty("pivotY").GetInt32());
            }
        }
    }

    [Fact]
    public void Transitions_name_known_states_and_use_declared_parameters_as_their_type_allows()
    {
        var states = States.Select(s => Str(s, "name")).ToHashSet();
        // Maps each parameter name to its type for the condition checks below; ToDictionary throws
        // on a repeated name, so a parameter declared twice fails the test too.
        var types = A.GetProperty("parameters").EnumerateArray().ToDictionary(p => Str(p, "name"), p => Str(p, "type"));
        Assert.Contains(Str(A, "entry"), states);
        foreach (var t in Transitions)
        {
            // "any" is a keyword for the source only; "to", "entry" and the "notFrom" entries must
            // be real state names.
            Assert.True(Str(t, "from") == "any" || states.Contains(Str(t, "from")), $"from '{Str(t, "from")}'");
            Assert.Contains(Str(t, "to"), states);
            if (t.TryGetProperty("notFrom", out var not))
                foreach (var n in not.EnumerateArray()) Assert.Contains(n.GetString()!, states);
            Assert.True(t.TryGetProperty("when", out _) || t.TryGetProperty("onEnd", out _), "a transition without conditions fires at once");
            // A transition with only "onEnd" has no conditions to check, so it is done here.
            if (!t.TryGetProperty("when", out var when)) continue;
            foreach (var c in when.EnumerateArray())
            {
                string param = Str(c, "param"), op = Str(c, "op");
                Assert.True(types.TryGetValue(param, out var type), $"undeclared parameter '{param}'");
                // The operator decides the type: "trigger" needs a trigger, "==" a bool, and any
                // other operator a number. An int passes where a float is expected, so ">" on an
                // int parameter is accepted while ">" on a bool fails.
                string expected = op switch { "trigger" => "trigger", "==" => "bool", _ => "float" };
                Assert.True(type == expected || (expected == "float" && type == "int"), $"'{param}' is {type}, used with '{op}'");
            }
        }
    }

    [Fact]
    public void One_shot_states_have_a_way_out_when_their_clip_ends_and_every_state_is_reachable()
    {
        // The way out must start from the state itself; a transition from "any" does not count
        // here.
        foreach (var state in States.Where(s => !s.GetProperty("loop").GetBoolean()))
            Assert.Contains(Transitions, t => Str(t, "from") == Str(state, "name") && t.TryGetProperty("onEnd", out var e) && e.GetBoolean());

        var reached = new HashSet<string> { Str(A, "entry") };
        // Sweeps the transitions until a whole pass adds nothing, since one may lead on from a
        // state reached later in the same pass. HashSet.Add returns false for a known state, so
        // the loop ends once the set stops growing. Conditions and "notFrom" are ignored: this
        // proves a path in the graph, not that play can take it.
        for (bool grew = true; grew;)
        {
            grew = false;
            foreach (var t in Transitions)
                if ((Str(t, "from") == "any" || reached.Contains(Str(t, "from"))) && reached.Add(Str(t, "to"))) grew = true;
        }
        // Comparing sorted lists also fails if a state name is declared twice, because the set
        // holds it once.
        Assert.Equal(States.Select(s => Str(s, "name")).Order(), reached.Order());
    }

    [Theory]
    [InlineData("Speed=2", "Run")]
    [InlineData("Speed=0.05", "Idle")]
    [InlineData("Speed=2 | Speed=0", "Idle")]
    [InlineData("Grounded=false FallSpeed=4", "JumpUp")]
    [InlineData("Grounded=false FallSpeed=-4", "Fall")]
    [InlineData("Grounded=false FallSpeed=4 | FallSpeed=-2", "Fall")]
    [InlineData("Grounded=false FallSpeed=-4 | Grounded=true FallSpeed=0", "Land")]
    [InlineData("Grounded=false FallSpeed=-4 | Grounded=true FallSpeed=0 | wait", "Idle")]
    [InlineData("Grounded=false FallSpeed=-4 | Grounded=true FallSpeed=0 Speed=3", "Run")]
    // The take-off frames still touch the ground while he already rises: no landing then.
    [InlineData("Grounded=false FallSpeed=4 | Grounded=true", "JumpUp")]
    [InlineData("Speed=2 | Shoot", "Shoot")]
    [InlineData("Speed=2 | Shoot | wait", "Run")]
    [InlineData("Grounded=false FallSpeed=-4 | Shoot | wait", "Fall")]
    [InlineData("Fart", "Fart")]
    [InlineData("Fart | wait", "Idle")]
    [InlineData("Thunder", "Thunder")]
    [InlineData("Thunder | Shoot", "Thunder")]
    [InlineData("Thunder | wait", "Idle")]
    // Fired from the cannon: he leaves the barrel still counted as grounded, then flies, then lands.
    [InlineData("Spin FallSpeed=8", "Spin")]
    [InlineData("Spin FallSpeed=8 | Grounded=false | FallSpeed=-6", "Spin")]
    [InlineData("Spin FallSpeed=8 | Grounded=false | FallSpeed=-6 | Grounded=true FallSpeed=0", "Land")]
    [InlineData("Spin FallSpeed=8 | Shoot", "Spin")]
    [InlineData("Dance=true", "Dance")]
    [InlineData("Dance=true | Speed=3 Shoot", "Dance")]
    [InlineData("Dance=true | Dance=false", "Idle")]
    [InlineData("Dance=true | Fart | wait", "Dance")]
    public void The_hero_shows_the_state_for_what_the_game_sets(string script, string expected)
    {
        // Each row gets a fresh run, so no parameter or trigger carries over. In "Speed=2 | Shoot
        // | wait" the speed is set and three frames play, the trigger fires and three more play,
        // then 120 frames let the shot end; Speed is still 2, so he is back in Run.
        using var run = new HeroAnimatorRun();
        Assert.Equal(expected, run.Run(script).State);
    }
}
