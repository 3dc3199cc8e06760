namespace Soccer.Engine.UI;

// Keeps at most one of its toggles on (difficulty, language, camera choices). With
// AllowSwitchOff false, the toggle that is on cannot be clicked off, and the first toggle is
// switched on at start when none is.
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    internal bool Switching { get; private set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    internal void Register(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    internal void NotifyToggleOn(Toggle on, bool notify = true)
    {
        Switching = true;
        try
        {
            for (int i = 0; i < _toggles.Count; i++)
            {
                var t = _toggles[i];
                if (t == on || t == null || !t.IsOn) continue;
                if (notify) t.IsOn = false; else t.SetIsOnWithoutNotify(false);
            }
        }
        finally { Switching = false; }
    }

    internal bool IsOnlyOneOn(Toggle t)
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i] != t && _toggles[i] != null && _toggles[i].IsOn) return false;
        return t.IsOn;
    }

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i] != null && _toggles[i].IsOn) return true;
        return false;
    }

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            for (int i = 0; i < _toggles.Count; i++)
                if (_toggles[i] != null && _toggles[i].IsOn) return _toggles[i];
            return null;
        }
    }

    public void SetAllTogglesOff(bool notify = true)
    {
        Switching = true;
        try
        {
            for (int i = 0; i < _toggles.Count; i++)
            {
                var t = _toggles[i];
                if (t == null) continue;
                if (notify) t.IsOn = false; else t.SetIsOnWithoutNotify(false);
            }
        }
        finally { Switching = false; }
    }

    protected override void Start()
    {
        if (!AllowSwitchOff && !AnyTogglesOn() && _toggles.Count > 0 && _toggles[0] != null) _toggles[0].IsOn = true;
    }
}
