namespace Soccer.Game.Modes;

// Delayed tasks filed under an owner, so a new turn can cancel everything the last one left
// pending. Each task is a small object that runs once on scaled time and then removes itself.
public sealed class RunAfter : Behaviour
{
    private static readonly Dictionary<object, List<RunAfter>> s_pending = new();

    public object? _owner;
    public Action? _task;

    public static RunAfter runAfter(object owner, Action task, float delay)
    {
        var go = new GameObject("RunAfter");
        var runner = go.AddComponent<RunAfter>(r => { r._owner = owner; r._task = task; });
        if (!s_pending.TryGetValue(owner, out var list)) s_pending[owner] = list = new List<RunAfter>();
        list.Add(runner);
        runner.Invoke(nameof(Run), delay);
        return runner;
    }

    public static void removeTasks(object owner)
    {
        if (!s_pending.TryGetValue(owner, out var list)) return;
        foreach (var r in list)
            if (r != null)
            {
                r.CancelInvoke();
                Destroy(r.GameObject);
            }
        list.Clear();
    }

    /// <summary>Tasks of an owner still waiting to run.</summary>
    public static int Pending(object owner)
    {
        if (!s_pending.TryGetValue(owner, out var list)) return 0;
        int n = 0;
        foreach (var r in list) if (r != null) n++;
        return n;
    }

    public void Run()
    {
        var task = _task;
        if (_owner != null && s_pending.TryGetValue(_owner, out var list)) list.Remove(this);
        Destroy(GameObject);
        task?.Invoke();
    }

    internal static void ResetStatics() => s_pending.Clear();
}
