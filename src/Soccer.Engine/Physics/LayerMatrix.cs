namespace Soccer.Engine.Physics;

// Which pairs of the 32 object layers ignore each other; every pair collides until told otherwise.
internal sealed class LayerMatrix
{
    private readonly uint[] _ignore = new uint[32];

    public void Set(int a, int b, bool ignore)
    {
        if ((uint)a >= 32 || (uint)b >= 32) return;
        if (ignore) { _ignore[a] |= 1u << b; _ignore[b] |= 1u << a; }
        else { _ignore[a] &= ~(1u << b); _ignore[b] &= ~(1u << a); }
    }

    public bool Ignores(int a, int b) => (uint)a < 32 && (uint)b < 32 && (_ignore[a] & (1u << b)) != 0;
}
