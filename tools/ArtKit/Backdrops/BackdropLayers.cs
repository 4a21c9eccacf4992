namespace Vimo.ArtKit.Backdrops;

/// <summary>The four pictures of one look of a world: the sky and the far, middle and close strips.</summary>
public sealed record BackdropLayers(string Label, Canvas Sky, Canvas Far, Canvas Mid, Canvas Near);
