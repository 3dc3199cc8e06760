using Soccer.Engine.UI;

namespace Soccer.Engine.Tests.UI;

// A UI event calls the listeners it had when the call began; changes made by a listener apply
// from the next call, and changes made between calls apply to the next one.
public class UiEventTests
{
    [Fact]
    public void Listener_changes_between_calls_apply_to_the_next_call()
    {
        var e = new UiEvent();
        var calls = new List<string>();
        Action a = () => calls.Add("a"), b = () => calls.Add("b");
        e.AddListener(a);
        e.Invoke();
        e.AddListener(b);
        e.Invoke();
        e.RemoveListener(a);
        e.Invoke();
        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(new[] { "a", "a", "b", "b" }, calls);
    }

    [Fact]
    public void A_listener_that_changes_the_listeners_takes_effect_from_the_next_call()
    {
        var e = new UiEvent<int>();
        var calls = new List<string>();
        Action<int> late = v => calls.Add("late" + v);
        Action<int> first = null!;
        first = v =>
        {
            calls.Add("first" + v);
            e.RemoveListener(first);
            e.AddListener(late);
        };
        e.AddListener(first);
        e.AddListener(v => calls.Add("second" + v));
        e.Invoke(1);
        e.Invoke(2);
        Assert.Equal(new[] { "first1", "second1", "second2", "late2" }, calls);
    }
}
