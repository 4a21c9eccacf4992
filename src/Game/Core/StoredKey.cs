namespace Vimo.Game.Core;

/// <summary>How a stored value is kept: a whole number, a flag (1 is true, anything else false) or a float.</summary>
public enum StoredKind { Int, Flag, Float }

/// <summary>Which save writes a key: progress, the high score, the play time, the language, the touch setting.</summary>
public enum StoredGroup { Progress, HighScore, PlayTime, Language, TouchControls }

/// <summary>
/// One key of the preference store and the progress field it holds. A value read back is clamped to
/// <see cref="Min"/>..<see cref="Max"/> in memory (the store keeps what it has), so an edited save cannot index
/// past a table.
/// </summary>
public sealed record StoredKey(
    string Name, StoredKind Kind, StoredGroup Group,
    Func<GameProgress, double> Get, Action<GameProgress, double> Set,
    double Default = 0, double Min = double.NegativeInfinity, double Max = double.PositiveInfinity);
