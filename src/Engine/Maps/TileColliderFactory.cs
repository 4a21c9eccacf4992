namespace Vimo.Engine.Maps;

/// <summary>
/// Turns the colliding cells of one tile layer into colliders on the layer's object. The physics layer supplies
/// it (see <see cref="MapSceneBuilder.ColliderFactory"/>); it runs while the map is built, before any Awake.
/// </summary>
public delegate void TileColliderFactory(GameObject layerObject, TileCollisionGrid grid);
