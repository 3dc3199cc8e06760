using System.Runtime.CompilerServices;

namespace Soccer.Engine.UI;

// Equality to the bit, for telling a write that changes a layout value from one that repeats it:
// -0 is not 0 here, and a NaN that stays the same NaN counts as unchanged.
internal static class Bits
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Same(Vector2 a, Vector2 b) => Unsafe.As<Vector2, long>(ref a) == Unsafe.As<Vector2, long>(ref b);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
