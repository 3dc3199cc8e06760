/*
 * Checks how GameQualityManager.Choose picks a graphics level from a described device, and what
 * SettingMenu.SetQuality then does to the audio and the quality index.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Tests.AppCore;

public class QualityChoiceTests
{
    /// <summary>
    /// The record's parameters become the properties IDeviceInfo asks for, so a row can describe a
    /// whole machine without touching DeviceInfo.Current.
    /// </summary>
    private sealed record Device(float BatteryLevel, string OperatingSystem, int GraphicsMemorySize, int SystemMemorySize) : IDeviceInfo;

    /// <summary>
    /// The rows sit on both sides of each limit: battery 0.15 is low and 0.2 is not, graphics
    /// memory 512 is low and 513 is not, system memory 2048 is low and 2049 is not, Android 8.1 is
    /// low and 9 is not. One failing condition is enough for LOW, even with a full battery.
    /// </summary>
    [Theory]
    [InlineData(1.0f, "Linux 6.1", 1024, 3072, SettingMenu.MyGraphics.MEDIUM)]
    [InlineData(0.15f, "Linux 6.1", 1024, 3072, SettingMenu.MyGraphics.LOW)]
    [InlineData(0.2f, "Linux 6.1", 1024, 3072, SettingMenu.MyGraphics.MEDIUM)]
    [InlineData(-1f, "Linux 6.1", 1024, 3072, SettingMenu.MyGraphics.MEDIUM)] // no battery: mains power
    [InlineData(-1f, "Linux 6.1", 1024, 2048, SettingMenu.MyGraphics.LOW)]
    [InlineData(-1f, "Android OS 7.0", 1024, 3072, SettingMenu.MyGraphics.LOW)]
    [InlineData(1.0f, "Android OS 8.1 / API-27", 1024, 3072, SettingMenu.MyGraphics.LOW)]
    [InlineData(1.0f, "Android OS 9 / API-28", 1024, 3072, SettingMenu.MyGraphics.MEDIUM)]
    [InlineData(1.0f, "Linux 6.1", 512, 3072, SettingMenu.MyGraphics.LOW)]
    [InlineData(1.0f, "Linux 6.1", 513, 2048, SettingMenu.MyGraphics.LOW)]
    [InlineData(1.0f, "Linux 6.1", 513, 2049, SettingMenu.MyGraphics.MEDIUM)]
    public void The_level_follows_battery_then_system_then_memory(float battery, string os, int vram, int ram, SettingMenu.MyGraphics expected)
    {
        using var game = TestGame.Start();
        Assert.Equal(expected, GameQualityManager.Choose(new Device(battery, os, vram, ram)));
    }

    [Fact]
    public void The_lowest_level_also_holds_all_audio()
    {
        using var game = TestGame.Start();
        var go = new Soccer.Engine.GameObject("Quality");
        var menu = go.AddComponent<SettingMenu>();
        // The level is a static that SetQuality reads, so it is set before each call. VERYLOW
        // gives index 0 and pauses the audio; LOW gives index 1.
        SettingMenu.currentGraphics = SettingMenu.MyGraphics.VERYLOW;
        menu.SetQuality();
        Assert.True(game.Runtime.Audio.Paused);
        Assert.Equal(0, SettingMenu.qualityLevel);
        SettingMenu.currentGraphics = SettingMenu.MyGraphics.LOW;
        menu.SetQuality();
        Assert.Equal(1, SettingMenu.qualityLevel);
    }
}
