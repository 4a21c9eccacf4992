namespace Vimo.Sound.Kit;

/// <summary>A group of related sounds defined in one recipe file.</summary>
public interface ISoundFamily
{
    IEnumerable<Recipe> Recipes();
}
