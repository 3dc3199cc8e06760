/*
 * Awake subscribes to the button, so button must be set by then; Update adds unscaled frame time
 * while it is held, and both end in Show.
 */
namespace Soccer.Game.Content.Scenes;

// Counts a hold button's presses and releases and how long it has been held.
public sealed class HoldMeter : Behaviour
{
    public Button? button;
    public Text? label;

    private int _presses, _releases;
    private float _held;

    protected override void Awake()
    {
        if (button == null) return;
        // Only a press clears the time, so the last hold stays readable after release.
        button.OnPress.AddListener(() => { _presses++; _held = 0; Show(); });
        button.OnRelease.AddListener(() => { _releases++; Show(); });
    }

    protected override void Update()
    {
        if (button == null || !button.IsHeld) return;
        _held += Time.UnscaledDeltaTime;
        Show();
    }

    private void Show()
    {
        if (label != null) label.Value = $"press {_presses} · release {_releases} · held {_held:0.0} s";
    }
}
