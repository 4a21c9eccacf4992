using Vimo.Sound.Music;
using Vimo.Sound.Recipes;

namespace Vimo.Sound.Kit;

/// <summary>Every family the kit renders. Add a new recipe file here.</summary>
public static class Catalog
{
    public static IReadOnlyList<ISoundFamily> Families { get; } = new ISoundFamily[]
    {
        new RewardSounds(),
        new HeroSounds(),
        new PropSounds(),
        new CreatureSounds(),
        new SpookSounds(),
        new HazardSounds(),
        new BossSounds(),
        new MenuSounds(),
        new WorldMusic(),
        new ScreenMusic(),
        new CaveMusic(),
        new BossMusic(),
        new StoryMusic(),
        new Stingers(),
    };

    /// <summary>All recipes in catalogue order; a name used twice is refused, since one file would overwrite the other.</summary>
    public static IReadOnlyList<Recipe> All()
    {
        var list = new List<Recipe>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var family in Families)
            foreach (var recipe in family.Recipes())
            {
                if (!seen.Add(recipe.Name)) throw new InvalidOperationException($"two recipes are named '{recipe.Name}'");
                list.Add(recipe);
            }
        return list;
    }

    /// <summary>The music tracks, in catalogue order.</summary>
    public static IReadOnlyList<Recipe> Music()
    {
        var music = new List<Recipe>();
        foreach (var recipe in All())
            if (recipe.Target == Target.Music) music.Add(recipe);
        return music;
    }
}
