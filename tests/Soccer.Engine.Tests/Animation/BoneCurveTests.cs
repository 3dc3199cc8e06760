using System.Numerics;
using Soccer.Engine.Animation;

namespace Soccer.Engine.Tests.Animation;

public class BoneCurveTests
{
    // Between two keys a linear curve is exactly the spherical blend of the pair, bit for bit, so a
    // figure's pose never depends on how the blend is computed: far apart, across the hemisphere
    // (the short way round), and so close that the blend goes straight.
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 170f, 0f)]
    [InlineData(10f, 20f, 30f, -120f, 200f, 80f)]
    [InlineData(0f, 0f, 0f, 0f, 0.00001f, 0f)]
    [InlineData(45f, 0f, 0f, 45f, 0f, 0f)]
    [InlineData(0f, 359f, 0f, 0f, 1f, 0f)]
    public void A_linear_curve_between_two_keys_is_exactly_the_spherical_blend(float ax, float ay, float az, float bx, float by, float bz)
    {
        var rawA = Rotations.Euler(ax, ay, az);
        var rawB = Rotations.Euler(bx, by, bz);
        var curve = new BoneCurve("bone") { Interpolation = CurveInterpolation.Linear }.Key(0f, rawA).Key(1f, rawB);
        var a = Quaternion.Normalize(rawA); // keys are kept normalised
        var b = Quaternion.Normalize(rawB);
        for (int i = 1; i < 64; i++)
        {
            float u = i / 64f;
            var expected = Quaternion.Slerp(a, b, u);
            var got = curve.EvaluateRotation(u);
            Assert.Equal(expected, got);
        }
        curve.Key(0.5f, Quaternion.Identity); // a new key in the middle changes the pairs
        Assert.Equal(Quaternion.Slerp(Quaternion.Identity, b, 0.5f), curve.EvaluateRotation(0.75f));
    }
}
