/*
 * Reports battery, memory and system name for choosing a quality level. Callers go through
 * DeviceInfo.Current and see only the interface. Each measured value sits behind a Lazy, so its
 * file is read on first use and the result is kept, fallback values included.
 */
using System.Globalization;

namespace Soccer.Game.Core;

/// <summary>What the quality choice asks of the machine.</summary>
public interface IDeviceInfo
{
    /// <summary>0 to 1; negative when the machine reports no battery.</summary>
    float BatteryLevel { get; }
    string OperatingSystem { get; }
    /// <summary>
    /// Both memory sizes are in megabytes.
    /// </summary>
    int GraphicsMemorySize { get; }
    int SystemMemorySize { get; }
}

// The running machine, read once from the kernel's files. Missing files give the "unknown" values:
// no battery (-1) and, for graphics memory the kernel does not report, a middling 1024 MB.
public sealed class DeviceInfo : IDeviceInfo
{
    /// <summary>
    /// The field can be assigned, so another IDeviceInfo can stand in for the real machine.
    /// </summary>
    public static IDeviceInfo Current = new DeviceInfo();

    /// <summary>
    /// Since the result is kept, the battery level stays as it was at the first read and does not
    /// follow later charging or draining.
    /// </summary>
    private readonly Lazy<float> _battery = new(ReadBattery);
    private readonly Lazy<int> _ram = new(ReadSystemMemory);
    private readonly Lazy<int> _vram = new(ReadGraphicsMemory);

    public float BatteryLevel => _battery.Value;
    public string OperatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;
    public int GraphicsMemorySize => _vram.Value;
    public int SystemMemorySize => _ram.Value;

    private static float ReadBattery()
    {
        try
        {
            const string root = "/sys/class/power_supply";
            if (!Directory.Exists(root)) return -1f;
            foreach (var dir in Directory.GetDirectories(root))
            {
                var type = Path.Combine(dir, "type");
                var cap = Path.Combine(dir, "capacity");
                // The type check passes over mains adapters, which are listed in the same folder.
                // The first battery with a readable capacity wins, and its percentage becomes a
                // fraction: 85 gives 0.85.
                if (File.Exists(type) && File.ReadAllText(type).Trim() == "Battery" && File.Exists(cap)
                    && int.TryParse(File.ReadAllText(cap).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var pct))
                    return Math.Clamp(pct, 0, 100) / 100f;
            }
        }
        catch (IOException ex) { Log.Warn($"Battery level unreadable ({ex.Message}); taken as unknown"); }
        catch (UnauthorizedAccessException ex) { Log.Warn($"Battery level unreadable ({ex.Message}); taken as unknown"); }
        return -1f;
    }

    private static int ReadSystemMemory()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // The line pads its number with spaces, hence the removal of empty parts. The
                // number is in kilobytes, so 16384000 gives 16000 MB; the cap keeps the cast to
                // int from overflowing.
                if (parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb))
                    return (int)Math.Min(int.MaxValue, kb / 1024);
            }
        }
        catch (IOException ex) { Log.Warn($"System memory unreadable ({ex.Message}); taken as 4096 MB"); }
        catch (UnauthorizedAccessException ex) { Log.Warn($"System memory unreadable ({ex.Message}); taken as 4096 MB"); }
        return 4096;
    }

    private static int ReadGraphicsMemory()
    {
        try
        {
            const string root = "/sys/class/drm";
            // The one-character wildcard matches card0 but not connector entries such as
            // card0-HDMI-A-1.
            if (Directory.Exists(root))
                foreach (var dir in Directory.GetDirectories(root, "card?"))
                {
                    var f = Path.Combine(dir, "device", "mem_info_vram_total");
                    // A card without this file is passed over, and the first with a readable value
                    // decides. The value is in bytes: 8589934592 gives 8192 MB.
                    if (File.Exists(f) && long.TryParse(File.ReadAllText(f).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var bytes))
                        return (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
                }
        }
        catch (IOException ex) { Log.Warn($"Graphics memory unreadable ({ex.Message}); taken as 1024 MB"); }
        catch (UnauthorizedAccessException ex) { Log.Warn($"Graphics memory unreadable ({ex.Message}); taken as 1024 MB"); }
        return 1024;
    }
}
