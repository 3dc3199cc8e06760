namespace Soccer.Game.Core;

// Panels open and close by scaling their parts one after another on real time, so they move
// the same over a paused game.
public static class ScaleChain
{
    /// <summary>Scales each part to the value in turn, each over the given seconds; then runs done.</summary>
    public static TweenSequence Run(GameObject owner, GameObject?[] parts, float to, float seconds, Action? done = null)
    {
        var seq = Tween.Sequence(owner);
        foreach (var p in parts)
            if (p != null) seq.Append(Tween.Scale(p, to, seconds).SetEase(Ease.OutQuad));
        if (done != null) seq.AppendCallback(done);
        seq.SetUnscaled();
        return seq;
    }

    /// <summary>As Run, with a duration per part.</summary>
    public static TweenSequence Run(GameObject owner, GameObject?[] parts, float to, float[] seconds, Action? done = null)
    {
        var seq = Tween.Sequence(owner);
        for (int i = 0; i < parts.Length; i++)
            if (parts[i] != null) seq.Append(Tween.Scale(parts[i]!, to, seconds[Math.Min(i, seconds.Length - 1)]).SetEase(Ease.OutQuad));
        if (done != null) seq.AppendCallback(done);
        seq.SetUnscaled();
        return seq;
    }
}
