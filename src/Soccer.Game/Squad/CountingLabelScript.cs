namespace Soccer.Game.Squad;

// The count-up that competition end screens carry on their templates.
public sealed class CountingLabelScript : CountingLabel
{
    public static int thresholdValue;
}
