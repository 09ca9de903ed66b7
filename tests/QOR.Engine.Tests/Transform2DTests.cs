using System.Numerics;

namespace QOR.Engine.Tests;

public sealed class Transform2DTests
{
    private static readonly float[] Values = [0f, -0f, 1f, -1f, 0.5f, -2.75f, 123.456f, -640f, 1e-30f, float.Epsilon, 1e30f];

    private static int[] Bits(Matrix3x2 m) =>
        [.. new[] { m.M11, m.M12, m.M21, m.M22, m.M31, m.M32 }.Select(BitConverter.SingleToInt32Bits)];

    // An unrotated node takes a shorter way; its matrix must be the products' to the bit (signed zeros included), since
    // the axes' signs decide how a mirrored picture is turned.
    [Fact]
    public void An_unrotated_placement_is_the_products_of_scale_rotation_and_move_bit_for_bit()
    {
        foreach (var x in Values)
        foreach (var y in Values)
        foreach (var sx in Values)
        foreach (var sy in Values)
        {
            var products = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(0) * Matrix3x2.CreateTranslation(x, y);
            Assert.Equal(Bits(products), Bits(Transform2D.Compose(new Vector2(x, y), 0, new Vector2(sx, sy))));
        }
    }

    [Fact]
    public void A_rotated_placement_turns_counter_clockwise_after_scaling()
    {
        var m = Transform2D.Compose(new Vector2(10, 20), 90, new Vector2(2, 3));

        var p = m.Apply(new Vector2(1, 1));

        Assert.Equal(10 - 3, p.X, 4);
        Assert.Equal(20 + 2, p.Y, 4);
    }
}
