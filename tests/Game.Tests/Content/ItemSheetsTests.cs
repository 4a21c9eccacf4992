/*
 * Loads the baked sprite atlases and checks the clips and sprites in them by name. Separate tests
 * cover frame counts and looping, a steady size and pivot within a clip, the two checkpoint flags,
 * and room inside nine-slice borders. Each test loads its sheet anew through one helper, so they
 * share no state and can run in any order.
 */
using Vimo.Engine.Rendering;

namespace Vimo.Game.Tests.Content;

/// <summary>The baked item sheets carry the clips the game looks up, in shapes it can use.</summary>
public class ItemSheetsTests
{
    static SpriteAtlas Atlas(string sheet) => SpriteAtlas.Load(Path.Combine(ContentFiles.Root(), "sprites", sheet + ".atlas.json"));

    [Theory]
    [InlineData("pickups", "coin", 6, true)]
    [InlineData("pickups", "coin_still", 1, false)]
    [InlineData("pickups", "coin_big", 6, true)]
    [InlineData("pickups", "extra_life", 4, true)]
    [InlineData("pickups", "health", 2, true)]
    [InlineData("pickups", "letter_v", 4, true)]
    [InlineData("pickups", "letter_i", 4, true)]
    [InlineData("pickups", "letter_m", 4, true)]
    [InlineData("pickups", "letter_o", 4, true)]
    [InlineData("pickups", "checkpoint_down", 1, false)]
    [InlineData("pickups", "checkpoint_up", 4, true)]
    [InlineData("weapons", "proj_0", 1, true)]
    [InlineData("weapons", "proj_1", 1, true)]
    [InlineData("weapons", "proj_2", 1, true)]
    [InlineData("weapons", "proj_3", 1, true)]
    [InlineData("weapons", "proj_4", 1, true)]
    [InlineData("weapons", "weapon_0", 1, false)]
    [InlineData("weapons", "weapon_4", 1, false)]
    [InlineData("hud", "heart_full", 1, false)]
    [InlineData("hud", "heart_empty", 1, false)]
    [InlineData("hud", "slot_v_empty", 1, false)]
    [InlineData("hud", "slot_o_full", 1, false)]
    [InlineData("fx", "explosion", 7, false)]
    [InlineData("fx", "splash", 5, false)]
    [InlineData("fx", "dust", 4, false)]
    [InlineData("fx", "hit_spark", 3, false)]
    [InlineData("fx", "burst", 4, false)]
    [InlineData("fx", "sparkle", 4, true)]
    [InlineData("fx", "smoke_puff", 4, false)]
    [InlineData("props", "level_end_sign_open", 1, false)]
    [InlineData("props", "level_end_sign_closing", 4, false)]
    [InlineData("props", "level_end_sign_closed", 1, false)]
    [InlineData("props", "chimney_idle", 4, true)]
    [InlineData("props", "chimney_shake", 4, true)]
    [InlineData("ui", "touch_jump", 1, false)]
    public void Clips_the_game_plays_exist_with_enough_frames(string sheet, string clip, int minFrames, bool loop)
    {
        var c = Atlas(sheet).GetClip(clip);
        // The frame count is a lower bound, so a clip may gain frames without a change here, while
        // the loop flag must match exactly. A "coin" clip of 8 frames passes its minimum of 6; one
        // of 5 fails.
        Assert.True(c.frames.Length >= minFrames, $"{sheet}/{clip} has {c.frames.Length} frames");
        Assert.Equal(loop, c.loop);
    }

    // Frames of one clip share size and pivot, or the sprite jumps as it plays.
    [Theory]
    [InlineData("pickups", "coin")]
    [InlineData("pickups", "coin_big")]
    [InlineData("pickups", "extra_life")]
    [InlineData("pickups", "health")]
    [InlineData("pickups", "letter_m")]
    [InlineData("pickups", "checkpoint_up")]
    [InlineData("weapons", "proj_2")]
    [InlineData("fx", "explosion")]
    [InlineData("fx", "splash")]
    [InlineData("props", "level_end_sign_closing")]
    [InlineData("props", "chimney_shake")]
    public void Frames_of_a_clip_share_size_and_pivot(string sheet, string clip)
    {
        var frames = Atlas(sheet).GetClip(clip).frames;
        foreach (var f in frames)
        {
            // The first frame is the reference for the rest. It is read only inside the loop, so
            // an empty clip does not throw here; the frame counts in the test above rule that out
            // for each clip listed.
            Assert.Equal(frames[0].rect.Size, f.rect.Size);
            Assert.Equal(frames[0].pivot, f.pivot);
        }
    }

    // The checkpoint swaps down for up in place: both stand on the same foot.
    [Fact]
    public void Checkpoint_flags_stand_on_the_same_foot()
    {
        var atlas = Atlas("pickups");
        var down = atlas.GetClip("checkpoint_down").frames[0];
        // One frame of the raised flag is enough, because the test above already holds all frames
        // of checkpoint_up to the same pivot.
        var up = atlas.GetClip("checkpoint_up").frames[0];
        Assert.Equal(down.pivot, up.pivot);
        // The pivot's Y equals the frame height, which puts it on the bottom edge when counted in
        // pixels from the top. The cast drops any fraction before the comparison.
        Assert.Equal(down.rect.Height, (int)down.pivot.Y);
    }

    // Nine-slice sprites need a middle left over between their borders; button states swap
    // in place, so focus must not change the size.
    [Theory]
    [InlineData("ui", "button_normal", 7)]
    [InlineData("ui", "button_focused", 7)]
    [InlineData("ui", "button_pressed", 7)]
    [InlineData("ui", "button_disabled", 7)]
    [InlineData("ui", "panel", 8)]
    [InlineData("hud", "speech_backing", 6)]
    public void Nine_slice_sprites_leave_a_middle_between_their_borders(string sheet, string sprite, int border)
    {
        var atlas = Atlas(sheet);
        var s = atlas.GetSprite(sprite);
        // The comparison is strict so that at least one pixel is left in each direction: a border
        // of 7 needs a sprite of 15 x 15 or more, and a border of 8 needs 17 x 17.
        Assert.True(s.rect.Width > 2 * border && s.rect.Height > 2 * border, $"{sprite} is {s.rect.Width} x {s.rect.Height}");
        // Only the buttons are held to one common size; the panel and the speech backing have no
        // states to swap and skip this.
        if (sheet == "ui" && sprite.StartsWith("button_")) Assert.Equal(atlas.GetSprite("button_normal").rect.Size, s.rect.Size);
    }
}
