namespace Vimo.ArtKit.Backdrops;

/// <summary>The three times of day a backdrop is drawn in; the number is the look index the game switches on.</summary>
public enum Look { Day = 0, Sunset = 1, Night = 2 }

/// <summary>How far a layer stands from the camera; farther layers are paler and flatter.</summary>
public enum Depth { Far, Mid, Near }
