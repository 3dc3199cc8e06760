namespace Soccer.Game.Core;

// Holds the graphics level chosen at start-up and applies it.
public sealed class SettingMenu : Behaviour
{
    public enum MyGraphics { VERYLOW = 0, LOW = 1, MEDIUM = 2 }

    public static MyGraphics currentGraphics = MyGraphics.MEDIUM;

    /// <summary>The quality level in force (the level's number); the window draws by it (<see cref="GraphicsLevels"/>).</summary>
    public static int qualityLevel = (int)MyGraphics.MEDIUM;

    public void SetQuality()
    {
        switch (currentGraphics)
        {
            case MyGraphics.VERYLOW:
                Runtime.Current.Audio.Paused = true;
                qualityLevel = 0;
                break;
            case MyGraphics.LOW:
            case MyGraphics.MEDIUM:
                qualityLevel = (int)currentGraphics;
                break;
            default:
                return;
        }
        Runtime.Current.Render.Quality = GraphicsLevels.For((MyGraphics)qualityLevel);
    }

    internal static void ResetStatics()
    {
        currentGraphics = MyGraphics.MEDIUM;
        qualityLevel = (int)MyGraphics.MEDIUM;
    }
}
