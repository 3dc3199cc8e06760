using Soccer.Engine;
using Soccer.Engine.Rendering;
using Soccer.Game.Content.Scenes;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.AppCore;

// The graphics level chosen at start-up reaches the window: what the renderer is told to draw.
public class GraphicsLevelTests : IDisposable
{
    private sealed record Device(float BatteryLevel, string OperatingSystem, int GraphicsMemorySize, int SystemMemorySize) : IDeviceInfo;

    private readonly IDeviceInfo _real = DeviceInfo.Current;
    private readonly TestGame _game = TestGame.Start();

    public void Dispose()
    {
        DeviceInfo.Current = _real;
        _game.Dispose();
    }

    // The opening cut-scene's own quality manager, on a machine described by the row.
    private RenderQuality StartUpOn(IDeviceInfo device)
    {
        DeviceInfo.Current = device;
        _game.LoadScene(IntroCutsceneScene.Name);
        _game.Frames(2);
        return _game.Runtime.Render.Quality;
    }

    [Fact]
    public void A_desktop_without_a_battery_and_plenty_of_memory_draws_everything()
    {
        var q = StartUpOn(new Device(-1f, "Linux 6.1", 1024, 16384));
        Assert.Equal(SettingMenu.MyGraphics.MEDIUM, SettingMenu.currentGraphics);
        Assert.Equal(1f, q.ResolutionScale);
        Assert.True(q.Shadows);
        Assert.True(q.Mipmaps);
        Assert.True(q.AnimatedBackdrops);
        Assert.False(q.CoarseShapes);
        Assert.Equal(0, q.HiddenLayers);
    }

    [Theory]
    [InlineData(0.15f, 16384)] // a weak battery
    [InlineData(-1f, 2048)]    // no battery, little memory
    public void The_low_level_draws_a_smaller_picture_without_shadows_and_a_still_crowd(float battery, int memory)
    {
        var q = StartUpOn(new Device(battery, "Linux 6.1", 1024, memory));
        Assert.Equal(SettingMenu.MyGraphics.LOW, SettingMenu.currentGraphics);
        Assert.InRange(q.ResolutionScale, 0.25f, 0.9f);
        Assert.False(q.Shadows);
        Assert.False(q.AnimatedBackdrops);
        Assert.True(q.CoarseShapes);
    }

    [Fact]
    public void The_lowest_level_is_cheaper_still()
    {
        var menu = new GameObject("Quality").AddComponent<SettingMenu>();
        SettingMenu.currentGraphics = SettingMenu.MyGraphics.VERYLOW;
        menu.SetQuality();
        var q = _game.Runtime.Render.Quality;
        Assert.True(q.ResolutionScale < GraphicsLevels.Low.ResolutionScale);
        Assert.False(q.Shadows);
    }

    // The match's own dressing: the crowd cycles its frames on the medium level and stands still on the low one.
    [Theory]
    [InlineData(SettingMenu.MyGraphics.MEDIUM, true)]
    [InlineData(SettingMenu.MyGraphics.LOW, false)]
    public void The_crowd_moves_and_the_cheer_squad_shows_only_on_the_medium_level(SettingMenu.MyGraphics level, bool moves)
    {
        SettingMenu.currentGraphics = level;
        new GameObject("Quality").AddComponent<SettingMenu>().SetQuality();
        _game.LoadScene(Soccer.Game.Core.ControllerScript.GamePlaySceneName);
        var stands = GameObject.Find("Stands")!.GetComponent<MeshRenderer>()!.Material;
        var seen = new HashSet<Texture2D?>();
        for (int i = 0; i < 8; i++)
        {
            _game.Advance(0.5f);
            seen.Add(stands.MainTexture);
        }
        Assert.Equal(moves, seen.Count > 1);

        // The cheer squad's every drawn part sits on a layer the low level leaves out.
        var hidden = _game.Runtime.Render.Quality.HiddenLayers;
        var parts = GameObject.Find("Dancer0")!.GetComponentsInChildren<MeshRenderer>();
        Assert.NotEmpty(parts);
        Assert.All(parts, r => Assert.Equal(!moves, (hidden & (1 << r.Layer)) != 0));
        var player = GameObject.Find("Player2")!.GetComponentsInChildren<MeshRenderer>();
        Assert.All(player, r => Assert.Equal(0, hidden & (1 << r.Layer)));
    }
}
