namespace Soccer.Game.Squad;

// The count-up a screen adds at run time to its coin text.
public sealed class UICountingLabel : CountingLabel
{
    public static int thresholdValue;
}
