namespace Soccer.Engine.UI;

// A list of listeners a UI element calls (click, press, release, value changed). Listeners may
// add or remove listeners while it runs; the change applies from the next call. A listener that
// throws is logged and the others still run.
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();
    // Taken when the listeners change (as a screen is built), not on the first press in play.
    private Action[] _snapshot = Array.Empty<Action>();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) { _listeners.Add(listener); _snapshot = _listeners.ToArray(); }

    /// <summary>Binds a whole-number argument, as buttons in the scenes pass an index.</summary>
    public Action AddListener(Action<int> listener, int argument)
    {
        Action a = () => listener(argument);
        AddListener(a);
        return a;
    }

    /// <summary>Binds an object argument (a panel, a button's own object).</summary>
    public Action AddListener<T>(Action<T> listener, T argument)
    {
        Action a = () => listener(argument);
        AddListener(a);
        return a;
    }

    public void RemoveListener(Action listener) { if (_listeners.Remove(listener)) _snapshot = _listeners.ToArray(); }

    public void RemoveAllListeners() { _listeners.Clear(); _snapshot = Array.Empty<Action>(); }

    public void Invoke()
    {
        foreach (var l in _snapshot)
        {
            try { l(); }
            catch (Exception ex) { UiEventErrors.Report(ex); }
        }
    }
}

/// <summary>A UI event with a value (slider value, toggle state, the input field that ended editing).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    // Taken when the listeners change (as a screen is built), not on the first press in play.
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) { _listeners.Add(listener); _snapshot = _listeners.ToArray(); }
    public void RemoveListener(Action<T> listener) { if (_listeners.Remove(listener)) _snapshot = _listeners.ToArray(); }
    public void RemoveAllListeners() { _listeners.Clear(); _snapshot = Array.Empty<Action<T>>(); }

    public void Invoke(T value)
    {
        foreach (var l in _snapshot)
        {
            try { l(value); }
            catch (Exception ex) { UiEventErrors.Report(ex); }
        }
    }
}

internal static class UiEventErrors
{
    public static void Report(Exception ex)
    {
        if (Runtime.HasCurrent) Runtime.Current.ReportHookError(ex, "UI listener");
    }
}
