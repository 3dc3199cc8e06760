/*
 * Compares live and destroyed objects with each other, with null and with a string, then searches
 * a list that holds a destroyed one. Objects are made inside a loaded scene and destroyed with no
 * frame run afterwards, so they must read as null from the Destroy call on.
 */
using Soccer.Engine;

namespace Soccer.Engine.Tests.Core;

// A destroyed object reads as null everywhere, with == and through Equals, which lists and
// dictionaries search with.
public class EngineObjectEqualityTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Two different destroyed objects are equal because both read as null. A string is never
    /// equal, not even to a destroyed object, since it is not null.
    /// </summary>
    [Theory]
    [InlineData("live", "itself", true)]
    [InlineData("destroyed", "itself", true)]
    [InlineData("live", "other live", false)]
    [InlineData("live", "other destroyed", false)]
    [InlineData("destroyed", "other live", false)]
    [InlineData("destroyed", "other destroyed", true)]
    [InlineData("live", "null", false)]
    [InlineData("destroyed", "null", true)]
    [InlineData("live", "a string", false)]
    [InlineData("destroyed", "a string", false)]
    public void Equals_agrees_with_the_equality_operator(string self, string other, bool equal)
    {
        GameObject? a = null, liveB = null, deadB = null;
        _t.LoadScene("s", () =>
        {
            a = new GameObject("a");
            liveB = new GameObject("b");
            deadB = new GameObject("c");
        });
        EngineObject.Destroy(deadB);
        if (self == "destroyed") EngineObject.Destroy(a);

        object? o = other switch
        {
            "itself" => a,
            "other live" => liveB,
            "other destroyed" => deadB,
            "a string" => "a",
            _ => null,
        };
        Assert.Equal(equal, a!.Equals(o));
        // The operator is checked only for engine objects and null, as a string cannot be cast.
        // The cast matters: comparing with a plain object would test references instead of using
        // the overloaded operator.
        if (o is EngineObject or null) Assert.Equal(equal, a == (EngineObject?)o);
    }

    [Fact]
    public void A_list_finds_a_live_object_only_by_itself()
    {
        var list = new List<GameObject>();
        _t.LoadScene("s", () =>
        {
            for (int i = 0; i < 4; i++) list.Add(new GameObject("o" + i));
        });
        var dead = list[1];
        EngineObject.Destroy(dead);
        // The destroyed entry sits at index 1, ahead of the live one sought, so a destroyed object
        // that matched anything would give 1 here instead of 2.
        Assert.Equal(2, list.IndexOf(list[2]));
        Assert.Equal(1, list.IndexOf(dead));
        Assert.DoesNotContain(new GameObject("stranger"), list);
    }
}
