using System.Runtime.InteropServices;
using System.Text;

namespace Soccer.Engine.Raylib.Input;

// Raylib keeps one state per mouse button and compares it frame to frame, so a button pressed
// and released before the next frame (a touchpad tap, `xdotool click`) never reads as pressed.
// The window library beneath it reports every press as an event, though: this hooks that event
// (chaining to Raylib's own handler) and counts the presses of each button between two frames.
// The window library is built into Raylib's shared library without being exported, so its two
// functions are found by name in the library's symbol table; a build without one (stripped, or
// another platform) keeps the old behaviour, with one log line.
internal static unsafe class MouseButtonEvents
{
    private static delegate* unmanaged<IntPtr, int, int, int, void> s_previous;
    private static readonly int[] s_presses = new int[8];

    public static bool Installed { get; private set; }

    /// <summary>Installs the hook; call once, after the window exists. Null on success, else why not.</summary>
    public static string? Install()
    {
        if (Installed) return null;
        try
        {
            if (!OperatingSystem.IsLinux()) return "only looked up on Linux";
            var lib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
            IntPtr initWindow = NativeLibrary.GetExport(lib, "InitWindow");
            if (dladdr(initWindow, out var info) == 0 || info.dli_fname == IntPtr.Zero) return "library not found";
            string path = Marshal.PtrToStringUTF8(info.dli_fname)!;
            var symbols = ElfSymbols.Read(path, "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
            if (symbols.Count < 3) return "the window library's functions are not in the symbol table";
            // The file's addresses are relative to where the library is loaded; the exported one checks that.
            if (info.dli_fbase + (nint)symbols["InitWindow"] != initWindow) return "symbol addresses do not match";
            var getContext = (delegate* unmanaged<IntPtr>)(info.dli_fbase + (nint)symbols["glfwGetCurrentContext"]);
            var setCallback = (delegate* unmanaged<IntPtr, IntPtr, IntPtr>)(info.dli_fbase + (nint)symbols["glfwSetMouseButtonCallback"]);
            IntPtr window = getContext();
            if (window == IntPtr.Zero) return "no window";
            delegate* unmanaged<IntPtr, int, int, int, void> ours = &OnMouseButton;
            s_previous = (delegate* unmanaged<IntPtr, int, int, int, void>)setCallback(window, (IntPtr)ours);
            Installed = true;
            return null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return ex.Message;
        }
    }

    /// <summary>Presses of the button since the last call, and starts counting afresh.</summary>
    public static int TakePresses(int button)
    {
        if ((uint)button >= (uint)s_presses.Length) return 0;
        int n = s_presses[button];
        s_presses[button] = 0;
        return n;
    }

    [UnmanagedCallersOnly]
    private static void OnMouseButton(IntPtr window, int button, int action, int mods)
    {
        if (action == 1 && (uint)button < (uint)s_presses.Length) s_presses[button]++;
        if (s_previous != null) s_previous(window, button, action, mods);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr dli_fname;
        public IntPtr dli_fbase;
        public IntPtr dli_sname;
        public IntPtr dli_saddr;
    }

    [DllImport("libc", EntryPoint = "dladdr")]
    private static extern int dladdr(IntPtr address, out DlInfo info);
}

// The values of named functions in an ELF64 shared library's full symbol table.
internal static class ElfSymbols
{
    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var bytes = File.ReadAllBytes(path);
        var span = bytes.AsSpan();
        if (bytes.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F' || span[4] != 2)
            throw new InvalidDataException("not a 64-bit ELF file");
        ulong shoff = U64(span, 0x28);
        int shentsize = U16(span, 0x3A), shnum = U16(span, 0x3C);
        for (int i = 0; i < shnum; i++)
        {
            int sh = checked((int)shoff + i * shentsize);
            if (U32(span, sh + 4) != 2) continue; // the full symbol table
            int link = (int)U32(span, sh + 0x28);
            ulong off = U64(span, sh + 0x18), size = U64(span, sh + 0x20), entsize = U64(span, sh + 0x38);
            int strSh = checked((int)shoff + link * shentsize);
            int strOff = checked((int)U64(span, strSh + 0x18));
            for (ulong e = off; e + entsize <= off + size; e += entsize)
            {
                int sym = checked((int)e);
                int nameAt = strOff + (int)U32(span, sym);
                int end = span[nameAt..].IndexOf((byte)0);
                string name = Encoding.ASCII.GetString(span.Slice(nameAt, end));
                if (Array.IndexOf(names, name) >= 0) found[name] = U64(span, sym + 8);
            }
        }
        return found;
    }

    private static ushort U16(ReadOnlySpan<byte> s, int at) => BitConverter.ToUInt16(s[at..]);
    private static uint U32(ReadOnlySpan<byte> s, int at) => BitConverter.ToUInt32(s[at..]);
    private static ulong U64(ReadOnlySpan<byte> s, int at) => BitConverter.ToUInt64(s[at..]);
}
