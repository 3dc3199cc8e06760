namespace Soccer.Game.Presentation;

// Steps through a list of frames at a fixed interval of game time. The index runs one past the
// end before it wraps, so the first frame shows twice in a row at each turn of the list.
public abstract class FrameCycle : Behaviour
{
    public int index;

    protected abstract int FrameCount { get; }
    protected abstract float Interval { get; }
    protected abstract void Show(int i);

    protected IEnumerator Cycling()
    {
        var wait = new WaitForSeconds(Interval);
        while (true)
        {
            yield return wait;
            Step();
        }
    }

    /// <summary>One change: the next frame, or the first again once the list has run out.</summary>
    public void Step()
    {
        if (FrameCount == 0) return;
        if (index >= FrameCount)
        {
            index = 0;
            Show(0);
            return;
        }
        Show(index);
        index++;
    }
}
