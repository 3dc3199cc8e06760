namespace Soccer.Game.Core;

// Chooses the graphics level once, at start-up: weak batteries, old systems and small memories
// get the low level, everything else the medium one. No battery at all is mains power.
public sealed class GameQualityManager : Behaviour
{
    private static readonly string[] OldSystems =
        { "Android OS 5.0", "Android OS 5.1", "Android OS 6.0", "Android OS 7.0", "Android OS 8.0", "Android OS 8.1" };

    public SettingMenu? settingMenu;

    protected override void Start()
    {
        SettingMenu.currentGraphics = Choose(DeviceInfo.Current);
        if (settingMenu != null) settingMenu.SetQuality();
    }

    public static SettingMenu.MyGraphics Choose(IDeviceInfo device)
    {
        // A machine that reports no battery (a negative level: a desktop) runs on mains power, so
        // its system and memory decide.
        if (device.BatteryLevel < 0f) Log.Info("No battery reported: taken as mains power");
        else if (device.BatteryLevel < 0.2f)
        {
            Log.Info($"Battery at {device.BatteryLevel:0.00}: low graphics");
            return SettingMenu.MyGraphics.LOW;
        }
        var os = device.OperatingSystem ?? "";
        foreach (var old in OldSystems)
            if (os.Contains(old, StringComparison.Ordinal))
            {
                Log.Info($"System '{os}': low graphics");
                return SettingMenu.MyGraphics.LOW;
            }
        if (device.GraphicsMemorySize <= 512 || device.SystemMemorySize <= 2048)
            return SettingMenu.MyGraphics.LOW;
        return SettingMenu.MyGraphics.MEDIUM;
    }
}
