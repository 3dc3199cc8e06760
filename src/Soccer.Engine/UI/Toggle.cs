namespace Soccer.Engine.UI;

// An on/off switch. A click flips it; in a group, switching one on switches the others off, and
// the one that is on stays on when the group does not allow none. The graphic (a tick, a knob
// highlight) is shown while it is on.
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    private Graphic? _graphic;

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? Graphic { get => _graphic; set { _graphic = value; ShowGraphic(); } }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (_group != null)
            {
                _group.Register(this);
                if (_isOn) _group.NotifyToggleOn(this);
            }
        }
    }

    public bool IsOn { get => _isOn; set => Set(value, true); }

    public void SetIsOnWithoutNotify(bool on) => Set(on, false);

    private void Set(bool on, bool notify)
    {
        if (_isOn == on) { ShowGraphic(); return; }
        // The only toggle on in a group that forbids none cannot be switched off by itself.
        if (!on && _group != null && !_group.AllowSwitchOff && _group.IsOnlyOneOn(this) && !_group.Switching) return;
        _isOn = on;
        ShowGraphic();
        if (on && _group != null) _group.NotifyToggleOn(this, notify);
        if (notify) OnValueChanged.Invoke(on);
    }

    private void ShowGraphic()
    {
        if (_graphic != null) _graphic.Enabled = _isOn;
    }

    protected override void Awake() => ShowGraphic();

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable || !IsActiveAndEnabled) return;
        IsOn = !_isOn;
    }

    protected override void OnDestroy() => _group?.Unregister(this);
}
