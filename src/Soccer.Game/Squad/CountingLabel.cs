using System.Globalization;

namespace Soccer.Game.Squad;

// The shared count-up: from 0 to the owner's ending value, one step per frame, then parked for
// good. The owner may write the final amount into the text right after adding the label; the
// first run resets it to "0", so the count is always seen.
public abstract class CountingLabel : Behaviour
{
    // Parks the count once it has arrived, so it never restarts.
    public const int Finished = 99999999;

    public int endingValue;
    public int index;
    public bool endingAnimation;

    private Text? _text;

    protected override void Start()
    {
        _text = GetComponent<Text>();
        if (_text != null) _text.Value = "0";
        else Log.Warn($"{GetType().Name} on '{GameObject.Name}' has no text to count on");
    }

    protected override void Update()
    {
        if (index < endingValue)
        {
            index++;
            if (_text != null) _text.Value = index.ToString(CultureInfo.InvariantCulture);
        }
        if (index == endingValue) index = Finished;
    }
}
