/*
 * Holds an immutable 2D transform as six floats, which can be chained with *, inverted and applied
 * to points or directions.
 */
using Microsoft.Xna.Framework;

namespace Vimo.Engine;

/// <summary>A 2D affine transform: x' = a·x + c·y + tx, y' = b·x + d·y + ty.</summary>
public readonly struct Affine2
{
    public readonly float a, b, c, d, tx, ty;

    public Affine2(float a, float b, float c, float d, float tx, float ty)
    {
        this.a = a; this.b = b; this.c = c; this.d = d; this.tx = tx; this.ty = ty;
    }

    public static readonly Affine2 Identity = new(1, 0, 0, 1, 0, 0);

    /// <summary>Translate · Rotate(degrees) · Scale.</summary>
    public static Affine2 FromTrs(Vector2 t, float degrees, Vector2 s)
    {
        float r = MathHelper.ToRadians(degrees);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        // Scale acts first, then rotation, then translation: with t (5, 0), 90 degrees and s (2,
        // 1), the point (1, 0) goes to (2, 0), (0, 2), then (5, 2).
        return new Affine2(cos * s.X, sin * s.X, -sin * s.Y, cos * s.Y, t.X, t.Y);
    }

    public Vector2 Apply(Vector2 p) => new(a * p.X + c * p.Y + tx, b * p.X + d * p.Y + ty);

    /// <summary>
    /// Leaves out tx and ty, so a direction turns and scales but does not shift.
    /// </summary>
    public Vector2 ApplyVector(Vector2 v) => new(a * v.X + c * v.Y, b * v.X + d * v.Y);

    /// <summary>
    /// The right operand acts first: (m * n).Apply(p) matches m.Apply(n.Apply(p)) up to rounding.
    /// </summary>
    public static Affine2 operator *(Affine2 m, Affine2 n) => new(
        m.a * n.a + m.c * n.b, m.b * n.a + m.d * n.b,
        m.a * n.c + m.c * n.d, m.b * n.c + m.d * n.d,
        m.a * n.tx + m.c * n.ty + m.tx, m.b * n.tx + m.d * n.ty + m.ty);

    public Affine2 Inverse()
    {
        float det = a * d - b * c;
        // A zero scale on either axis gives determinant 0, which has no inverse; the caller then
        // gets Identity instead of infinities or NaN.
        if (MathF.Abs(det) < 1e-12f) return Identity;
        float inv = 1f / det;
        float ia = d * inv, ib = -b * inv, ic = -c * inv, id = a * inv;
        return new Affine2(ia, ib, ic, id, -(ia * tx + ic * ty), -(ib * tx + id * ty));
    }
}
