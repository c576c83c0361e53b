using System.Runtime.InteropServices;

namespace Zonefall.Desktop.Startup;

/// <summary>
/// Whether a window can be opened at all, asked before the window library tries: on a desktop that draws through
/// an X server, the library crashes the process when there is none to talk to. The connection made to ask stays
/// open until it is disposed: an X server whose last client leaves resets itself, and a window opened meanwhile
/// waits for that (tens of milliseconds on a virtual screen with no other client).
/// </summary>
internal sealed unsafe class DisplayCheck : IDisposable
{
    private const string DisplayVariable = "DISPLAY";
    private const string X11Library = "libX11.so.6";

    private readonly delegate* unmanaged[Cdecl]<IntPtr, int> close;
    private IntPtr connection;

    private DisplayCheck(IntPtr connection, delegate* unmanaged[Cdecl]<IntPtr, int> close)
    {
        this.connection = connection;
        this.close = close;
    }

    /// <summary>
    /// Fails the run with one line and its own status when there is no display to open a window on; else the
    /// connection to it, to be disposed once the window is open.
    /// </summary>
    public static DisplayCheck Require()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return new DisplayCheck(IntPtr.Zero, null);
        var display = Environment.GetEnvironmentVariable(DisplayVariable);
        if (string.IsNullOrEmpty(display))
            throw NoDisplay("DISPLAY is not set");
        // without the X library the window library has its say; the library stays loaded, as that one loads it next
        if (!NativeLibrary.TryLoad(X11Library, out var library))
            return new DisplayCheck(IntPtr.Zero, null);
        var open = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)NativeLibrary.GetExport(library, "XOpenDisplay");
        var close = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = open((byte*)name);
            if (connection == IntPtr.Zero)
                throw NoDisplay($"DISPLAY={display} cannot be reached");
            return new DisplayCheck(connection, close);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }

    public void Dispose()
    {
        if (connection == IntPtr.Zero)
            return;
        close(connection);
        connection = IntPtr.Zero;
    }

    private static DesktopFailure NoDisplay(string reason) =>
        new($"no display to open a window on ({reason}); use --headless to run without one", ExitCodes.NoDisplay);
}
