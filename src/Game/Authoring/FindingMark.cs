namespace Vimo.Game.Authoring;

/// <summary>
/// A finding as the overlay marks it: the height of its label, and the top of its column (a rule about a stretch
/// of the level is drawn as a column up the map; one about a place, as a mark there).
/// </summary>
public readonly record struct FindingMark(Finding Finding, float LabelY, float ColumnTop);
