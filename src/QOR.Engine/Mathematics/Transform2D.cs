using System.Numerics;

namespace QOR.Engine;

/// <summary>Builds the 2D affine matrices of the scene tree (row vectors, as System.Numerics uses them).</summary>
public static class Transform2D
{
    /// <summary>Scale, then rotate by <paramref name="degrees"/> counter-clockwise, then move to <paramref name="position"/>.</summary>
    /// <remarks>
    /// Nearly every node is unrotated, and the tree is placed several times a frame, so that case skips the rotation's
    /// trigonometry and the two products. Its entries are those the products give, bit for bit: each adds a zero
    /// that turns a negative zero positive, as the products do.
    /// </remarks>
    public static Matrix3x2 Compose(Vector2 position, float degrees, Vector2 scale)
    {
        if (degrees == 0) return new Matrix3x2(scale.X + 0f, 0f, 0f, 0f + scale.Y, 0f + position.X, 0f + position.Y);
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(position);
    }

    public static Vector2 Apply(this Matrix3x2 m, Vector2 p) => Vector2.Transform(p, m);

    /// <summary>Maps a world point into the space of <paramref name="m"/>; false when the matrix cannot be inverted (zero scale).</summary>
    public static bool TryInverse(this Matrix3x2 m, Vector2 world, out Vector2 local)
    {
        local = default;
        if (!Matrix3x2.Invert(m, out var inverse)) return false;
        local = Vector2.Transform(world, inverse);
        return true;
    }
}
