using Soccer.Engine;

namespace Soccer.Engine.Tests.Core;

// Euler angles skip the sine and cosine of a zero turn. The result must be the same to the bit as
// building every axis's turn, zero or not: a sign of zero that slipped would steer differently.
public class EulerTests
{
    private static Quaternion Full(float x, float y, float z)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathx.Deg2Rad);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathx.Deg2Rad);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathx.Deg2Rad);
        return Quaternion.Normalize(qy * qx * qz);
    }

    private static int[] Bits(Quaternion q) =>
        new[] { q.X, q.Y, q.Z, q.W }.Select(BitConverter.SingleToInt32Bits).ToArray();

    [Fact]
    public void Turns_with_zero_parts_match_the_full_product_bit_for_bit()
    {
        var rng = new Random(3);
        float[] special = { 0f, -0f, 1e-30f, -1e-30f, 90f, -90f, 180f, -180f, 360f, 45.5f };
        float Pick() => rng.Next(3) switch
        {
            0 => special[rng.Next(special.Length)],
            1 => 0f,
            _ => (float)(rng.NextDouble() * 720.0 - 360.0),
        };
        for (int i = 0; i < 20000; i++)
        {
            float x = Pick(), y = Pick(), z = Pick();
            Assert.True(Bits(Full(x, y, z)).SequenceEqual(Bits(Rotations.Euler(x, y, z))), $"Euler({x}, {y}, {z})");
        }
    }
}
