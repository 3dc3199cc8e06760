using Soccer.Engine;
using Soccer.Game.Match;

namespace Soccer.Bench;

// A running hash of where the ball and the footballers stand, frame by frame. Two runs of one
// seed print the same value only if they played the same match.
public sealed class MatchTrace(Player[] players)
{
    private ulong _hash = 14695981039346656037UL;

    public ulong Value => _hash;

    public void Add(Ball? ball)
    {
        if (ball != null) Add(ball.Transform.Position);
        foreach (var p in players)
            if (p != null) Add(p.Transform.Position);
    }

    private void Add(Vector3 v)
    {
        Add(BitConverter.SingleToUInt32Bits(v.X));
        Add(BitConverter.SingleToUInt32Bits(v.Y));
        Add(BitConverter.SingleToUInt32Bits(v.Z));
    }

    private void Add(uint bits)
    {
        _hash ^= bits;
        _hash *= 1099511628211UL;
    }
}
