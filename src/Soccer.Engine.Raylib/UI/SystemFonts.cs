/*
 * Asks the fc-match command which font file suits a pattern and returns its path, or null when
 * none can be used. FontLibrary calls it for each face and takes null as the sign to fall back.
 */
using Soccer.Engine.Storage;
using System.Diagnostics;

namespace Soccer.Engine.Raylib.UI;

// Finds the machine's sans faces through fontconfig. Only fixed patterns are asked for and only an
// existing TrueType or OpenType file is accepted, so nothing from outside steers the lookup.
internal static class SystemFonts
{
    public static string? Find(string pattern, Logger log)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(pattern);
            using var p = Process.Start(psi);
            if (p == null) return null;
            // Reading starts before the wait, so the child cannot stall on a full output pipe.
            var reading = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(3000) || !reading.Wait(1000))
            {
                try { p.Kill(); } catch (InvalidOperationException) { }
                log.Warn($"fc-match {pattern} did not answer; using the built-in font.");
                return null;
            }
            var output = reading.Result.Trim();
            var ext = Path.GetExtension(output).ToLowerInvariant();
            // The extension was lowercased, so .TTF passes too, while a collection such as .ttc is
            // turned down.
            if (output.Length > 0 && File.Exists(output) && ext is ".ttf" or ".otf") return output;
            log.Warn($"fc-match {pattern} named no usable font file ('{output}'); using the built-in font.");
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed, which ends here
            // as null.
            log.Warn($"fontconfig is not available ({ex.Message}); using the built-in font.");
        }
        return null;
    }
}
