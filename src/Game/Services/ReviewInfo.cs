namespace Vimo.Game.Services;

/// <summary>What a granted review request hands to the launch: the language the dialog speaks.</summary>
public sealed class ReviewInfo
{
    public readonly int language;

    public ReviewInfo(int language) => this.language = language;
}
