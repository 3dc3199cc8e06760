namespace Soccer.Game.Match;

// The coaching line and the tutorial's prompt box often carry the same words. While the box is up
// the line is not drawn, so the player never reads the prompt twice; it comes back when the box
// closes. Only drawing is switched: the tutorial keeps showing and hiding the line's object.
public sealed class CoachingBanner : Behaviour
{
    public GameObject? dialog;
    private Text? _line;

    protected override void Awake() => _line = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (_line != null) _line.Enabled = dialog == null || !dialog.ActiveInHierarchy;
    }
}
