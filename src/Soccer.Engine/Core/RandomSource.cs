/*
 * Wraps System.Random with draws for integers, floats and points in a circle or sphere. Draws
 * advance one shared sequence, so repeating a result needs the same seed and the same calls in the
 * same order. Rand forwards to the source of the calling thread's runtime and throws when there is
 * none.
 */
using System.Numerics;

namespace Soccer.Engine;

// A seedable source so a match can be replayed exactly in tests.
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int? seed) => _random = seed is { } s ? new Random(s) : new Random();

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>min inclusive, max exclusive; returns min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>
    /// Bounds in the wrong order are swapped: (5, 2) draws from 2 to 5.
    /// </summary>
    public int RangeInclusive(int min, int max) => max < min ? RangeInclusive(max, min) : _random.Next(min, max + 1);

    /// <summary>Uniform in [a, b] whichever bound is larger.</summary>
    public float Range(float a, float b) => a + (b - a) * (float)_random.NextDouble();

    public float Value => (float)_random.NextDouble();

    public Vector2 InsideUnitCircle()
    {
        float angle = Range(0f, MathF.Tau);
        // The square root spreads points evenly by area: a draw of 0.25 gives radius 0.5, whose
        // disc holds a quarter of the area.
        float r = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    public Vector3 OnUnitSphere()
    {
        // Equal slices of height cover equal areas of a sphere, so a uniform z gives no bias to
        // the poles; z = 0.6 leaves a ring of radius 0.8.
        float z = Range(-1f, 1f);
        float a = Range(0f, MathF.Tau);
        float r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value);
}

/// <summary>The running game's random source.</summary>
public static class Rand
{
    private static RandomSource S => Runtime.Current.Random;

    public static int Range(int min, int maxExclusive) => S.Range(min, maxExclusive);
    public static int RangeInclusive(int min, int max) => S.RangeInclusive(min, max);
    public static float Range(float a, float b) => S.Range(a, b);
    public static float Value => S.Value;
    public static Vector2 InsideUnitCircle => S.InsideUnitCircle();
    public static Vector3 InsideUnitSphere => S.InsideUnitSphere();
    public static Vector3 OnUnitSphere => S.OnUnitSphere();
}
