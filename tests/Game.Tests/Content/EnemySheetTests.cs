using Vimo.Engine.Rendering;

namespace Vimo.Game.Tests.Content;

/// <summary>The baked enemy sheet carries every clip and loose part the enemies play, in usable shapes.</summary>
public class EnemySheetTests
{
    static readonly SpriteAtlas Atlas = SpriteAtlas.Load(Path.Combine(ContentFiles.Root(), "sprites", "enemies.atlas.json"));

    [Theory]
    [InlineData("walker_walk", 4, true)]
    [InlineData("walker_hurt", 1, false)]
    [InlineData("zombie_walk", 4, true)]
    [InlineData("skeleton_walk", 4, true)]
    [InlineData("spider_crawl", 4, true)]
    [InlineData("spider_hang", 2, true)]
    [InlineData("cat_idle", 4, true)]
    [InlineData("cat_walk", 4, true)]
    [InlineData("cat_pounce", 3, false)]
    [InlineData("cat_rest", 2, true)]
    public void Body_clips_exist_and_stand_on_their_feet(string clip, int frames, bool loop)
    {
        var c = Atlas.GetClip(clip);
        Assert.Equal(frames, c.frames.Length);
        Assert.Equal(loop, c.loop);
        foreach (var f in c.frames)
        {
            // One cell and one pivot per clip, or the body jumps as it plays.
            Assert.Equal(c.frames[0].rect.Size, f.rect.Size);
            Assert.Equal(c.frames[0].pivot, f.pivot);
        }
        var first = c.frames[0];
        Assert.Equal(first.rect.Width / 2, (int)first.pivot.X);
        // Bodies stand on their feet; the hanging spider hangs from the top of its thread.
        Assert.Equal(clip == "spider_hang" ? 0 : first.rect.Height, (int)first.pivot.Y);
    }

    // Clips that swap into one another on the same body keep the same feet.
    [Theory]
    [InlineData("walker_walk", "walker_hurt")]
    [InlineData("cat_idle", "cat_walk")]
    [InlineData("cat_idle", "cat_pounce")]
    [InlineData("cat_idle", "cat_rest")]
    public void Clips_of_one_body_share_the_cell(string a, string b)
    {
        var fa = Atlas.GetClip(a).frames[0];
        var fb = Atlas.GetClip(b).frames[0];
        Assert.Equal(fa.rect.Size, fb.rect.Size);
        Assert.Equal(fa.pivot, fb.pivot);
    }

    // Loose parts fly and spin off as debris, so they turn about their own middle.
    [Theory]
    [InlineData("zombie_part", 5)]
    [InlineData("skeleton_part", 5)]
    [InlineData("spider_part", 4)]
    public void Fall_apart_pieces_pivot_at_their_centre(string prefix, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var s = Atlas.GetSprite($"{prefix}_{i}");
            Assert.Equal(s.rect.Width / 2, (int)s.pivot.X);
            Assert.Equal(s.rect.Height / 2, (int)s.pivot.Y);
        }
        Assert.False(Atlas.TryGetSprite($"{prefix}_{count}", out _));
    }
}

/// <summary>
/// The second enemy sheet: moves that play once must not loop (their animators wait for the end to idle again),
/// and idles and flights loop; every frame of a clip keeps one cell and pivot.
/// </summary>
public class ForestEnemySheetTests
{
    static readonly SpriteAtlas Atlas = SpriteAtlas.Load(Path.Combine(ContentFiles.Root(), "sprites", "enemies2.atlas.json"));

    [Theory]
    [InlineData("bat_hang", true)]
    [InlineData("bat_wake", false)]
    [InlineData("bat_fly", true)]
    [InlineData("crow_fly", true)]
    [InlineData("crow_lay", false)]
    [InlineData("plant_idle", true)]
    [InlineData("plant_shoot", false)]
    [InlineData("plant_head", true)]
    [InlineData("skull_idle", true)]
    [InlineData("skull_shoot", false)]
    [InlineData("kessel_idle", true)]
    [InlineData("kessel_shoot", false)]
    [InlineData("fish_leap", true)]
    [InlineData("cannon_idle", false)]
    [InlineData("cannon_fill", true)]
    [InlineData("cannon_fire", false)]
    [InlineData("cannon_wick", true)]
    public void Moves_play_once_and_idles_loop_in_one_cell(string clip, bool loop)
    {
        var c = Atlas.GetClip(clip);
        Assert.Equal(loop, c.loop);
        Assert.All(c.frames, f =>
        {
            Assert.Equal(c.frames[0].rect.Size, f.rect.Size);
            Assert.Equal(c.frames[0].pivot, f.pivot);
        });
    }

    [Theory]
    [InlineData("plant_idle", "plant_shoot")]
    [InlineData("skull_idle", "skull_shoot")]
    [InlineData("kessel_idle", "kessel_shoot")]
    [InlineData("crow_fly", "crow_lay")]
    [InlineData("bat_hang", "bat_fly")]
    [InlineData("cannon_idle", "cannon_fire")]
    public void Clips_of_one_body_share_the_cell(string a, string b)
    {
        var fa = Atlas.GetClip(a).frames[0];
        var fb = Atlas.GetClip(b).frames[0];
        Assert.Equal(fa.rect.Size, fb.rect.Size);
        Assert.Equal(fa.pivot, fb.pivot);
    }
}
