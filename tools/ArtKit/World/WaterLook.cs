namespace Vimo.ArtKit.World;

/// <summary>The keys a world's water is painted with, dark → light, and the foam on its crests.</summary>
public sealed record WaterLook(char Deep, char Body, char Light, char Crest, char Foam);
