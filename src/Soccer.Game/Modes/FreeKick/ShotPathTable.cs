namespace Soccer.Game.Modes;

// The computer shooter's heights by distance from goal, and the curved path it builds from them.
// Pure maths over the game's random source, so a seeded run repeats and tests can check ranges.
public static class ShotPathTable
{
    /// <summary>One row of heights; the end height's range depends on where the middle height falls.</summary>
    public readonly record struct Row(float _distance, float _yMid_Min, float _yEnd_Min_When_Mid_Min, float _yEnd_Max_When_Mid_Min,
        float _yMid_Max, float _yEnd_Min_When_Mid_Max, float _yEnd_Max_When_Mid_Max);

    public static readonly Row[] Rows =
    [
        new(16.5f, 2.6f, 2.1f, 2.4f, 4.3f, 0.145f, 0.76f),
        new(19f, 2.8f, 2.2f, 2.4f, 4.3f, 0.145f, 1.5f),
        new(21f, 2.8f, 2.2f, 2.4f, 4.3f, 0.145f, 1.8f),
        new(23f, 2.8f, 2.3f, 2.55f, 4.3f, 0.145f, 2.2f),
        new(27f, 3.0f, 1.8f, 2.6f, 4.3f, 0.145f, 2.6f),
        new(35f, 3.2f, 1.6f, 2.8f, 4.3f, 0.145f, 2.8f),
    ];

    public const int Samples = 12;

    /// <summary>The row for a distance: blended with the row before it, the last row beyond the table.</summary>
    public static Row At(float distance)
    {
        for (int i = 0; i < Rows.Length; i++)
        {
            if (distance > Rows[i]._distance) continue;
            if (i == 0) return Rows[0];
            var a = Rows[i - 1];
            var b = Rows[i];
            float u = Mathx.Clamp01((distance - a._distance) / (b._distance - a._distance));
            return new Row(distance, Mathx.Lerp(a._yMid_Min, b._yMid_Min, u), Mathx.Lerp(a._yEnd_Min_When_Mid_Min, b._yEnd_Min_When_Mid_Min, u),
                Mathx.Lerp(a._yEnd_Max_When_Mid_Min, b._yEnd_Max_When_Mid_Min, u), Mathx.Lerp(a._yMid_Max, b._yMid_Max, u),
                Mathx.Lerp(a._yEnd_Min_When_Mid_Max, b._yEnd_Min_When_Mid_Max, u), Mathx.Lerp(a._yEnd_Max_When_Mid_Max, b._yEnd_Max_When_Mid_Max, u));
        }
        return Rows[^1];
    }

    /// <summary>In-out cubic easing, which spaces the samples closer at both ends of the flight.</summary>
    public static float EaseInOutCubic(float t) => t < 0.5f ? 4f * t * t * t : 1f + 4f * (t - 1f) * (t - 1f) * (t - 1f);

    /// <summary>A point of the quadratic Bezier curve through three control points.</summary>
    public static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, float t)
    {
        var ab = Vector3.Lerp(a, b, t);
        var bc = Vector3.Lerp(b, c, t);
        return Vector3.Lerp(ab, bc, t);
    }
}
