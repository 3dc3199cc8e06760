namespace Soccer.Game.Match;

// Levels a rotation to its heading (see Player.YawOnly) and remembers the last one it levelled:
// a footballer that has not turned since the last step - most of them, most steps - is levelled
// without working its heading out again. The result is the very same, bit for bit.
internal struct HeadingLevel
{
    private Quaternion _from, _to;
    private bool _known;

    public Quaternion Of(Quaternion q)
    {
        if (_known && SameBits(q, _from)) return _to;
        _to = Player.YawOnly(q);
        _from = q;
        _known = true;
        return _to;
    }

    // By bits, not by value: 0 and -0 (or two NaNs) compare alike by value yet may level differently.
    private static bool SameBits(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z)
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);
}
