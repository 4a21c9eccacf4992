namespace Vimo.Sound.Sequencer;

/// <summary>A mistake in a track's note text, with the character position where it was found.</summary>
public sealed class NotationException(string message, int position)
    : Exception($"{message} (at character {position})")
{
    public int Position { get; } = position;
}
