namespace Soccer.Game.Tests.AppCore;

// The languages the game ships, as one table for the tests that check each of them.
public static class EveryLanguage
{
    public static TheoryData<string> Names => new() { "English", "Spanish", "Portuguese", "French", "German", "Italian", "Indonesian" };
}
