using Microsoft.Xna.Framework;
using Vimo.Engine;

namespace Vimo.Game.Enemies;

/// <summary>Facing helpers: facing is the sign of the horizontal scale.</summary>
internal static class Facing
{
    public static readonly Vector3 Right = new(1f, 1f, 1f);
    public static readonly Vector3 Left = new(-1f, 1f, 1f);

    /// <summary>
    /// Gives a body part the world scale <paramref name="scale"/>. Parts hang under the holder that carries that
    /// very scale, so writing it into their own local scale would flip them twice.
    /// </summary>
    public static void GiveWorldScale(Transform part, Vector3 scale)
    {
        Vector3 parent = part.parent?.lossyScale ?? Vector3.One;
        part.localScale = new Vector3(Divide(scale.X, parent.X), Divide(scale.Y, parent.Y), Divide(scale.Z, parent.Z));
    }

    static float Divide(float value, float by) => by == 0f ? value : value / by;
}
