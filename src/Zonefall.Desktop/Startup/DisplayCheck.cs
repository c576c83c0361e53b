using System.Runtime.InteropServices;

namespace Zonefall.Desktop.Startup;

/// <summary>
/// Whether a window can be opened at all, asked before the window library tries: on a desktop that draws through
/// an X server, the library crashes the process when there is none to talk to.
/// </summary>
internal static class DisplayCheck
{
    private const string DisplayVariable = "DISPLAY";
    private const string X11Library = "libX11.so.6";

    /// <summary>Fails the run with one line and its own status when there is no display to open a window on.</summary>
    public static void Require()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;
        var display = Environment.GetEnvironmentVariable(DisplayVariable);
        if (string.IsNullOrEmpty(display))
            throw NoDisplay("DISPLAY is not set");
        if (!CanConnect(display))
            throw NoDisplay($"DISPLAY={display} cannot be reached");
    }

    private static DesktopFailure NoDisplay(string reason) =>
        new($"no display to open a window on ({reason}); use --headless to run without one", ExitCodes.NoDisplay);

    /// <summary>Connects to the X server and lets go again; true when the X library is missing, so the window library has its say.</summary>
    private static bool CanConnect(string display)
    {
        if (!NativeLibrary.TryLoad(X11Library, out var library))
            return true;
        try
        {
            var open = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(NativeLibrary.GetExport(library, "XOpenDisplay"));
            var close = Marshal.GetDelegateForFunctionPointer<CloseDisplay>(NativeLibrary.GetExport(library, "XCloseDisplay"));
            var connection = open(display);
            if (connection == IntPtr.Zero)
                return false;
            close(connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private delegate IntPtr OpenDisplay(string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int CloseDisplay(IntPtr display);
}
