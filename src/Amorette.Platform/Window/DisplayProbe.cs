using System.Runtime.InteropServices;

namespace Amorette.Platform.Window;

/// <summary>
/// Tells, before the window library starts, whether an X display can be opened: the window library crashes the
/// process when it fails to initialise, so the host asks first and refuses the window mode with a message.
/// <para>
/// The probe's connection is held until the window library has made its own: an X server with no other client (the
/// virtual one a test or a script starts for the run) resets when its last client leaves and refuses the connections
/// that arrive meanwhile, which made the window library's own connection fail now and then right after the probe.
/// </para>
/// </summary>
public static class DisplayProbe
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    internal delegate IntPtr OpenDisplay(IntPtr name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    internal delegate int CloseDisplay(IntPtr display);

    /// <summary>An open connection to the display, closed when disposed.</summary>
    public sealed class Connection : IDisposable
    {
        readonly IntPtr library;
        readonly IntPtr display;
        readonly CloseDisplay close;
        bool closed;

        internal Connection(IntPtr library, IntPtr display, CloseDisplay close)
        {
            this.library = library;
            this.display = display;
            this.close = close;
        }

        public void Dispose()
        {
            if (closed) return;
            closed = true;
            close(display);
            NativeLibrary.Free(library);
        }
    }

    /// <summary>
    /// Why no window can open on this desktop, or null when a display answers; then <paramref name="held"/> is the
    /// probe's connection (none off X11), to dispose once the window is open.
    /// </summary>
    public static string? Unreachable(out Connection? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display is reachable: DISPLAY is not set";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "no display is reachable: the X11 client library (libX11.so.6) is not installed";
        var open = Marshal.GetDelegateForFunctionPointer<OpenDisplay>(NativeLibrary.GetExport(x11, "XOpenDisplay"));
        var close = Marshal.GetDelegateForFunctionPointer<CloseDisplay>(NativeLibrary.GetExport(x11, "XCloseDisplay"));
        var handle = open(IntPtr.Zero);
        if (handle == IntPtr.Zero)
        {
            NativeLibrary.Free(x11);
            return $"no display is reachable: the X display \"{display}\" does not answer";
        }
        held = new Connection(x11, handle, close);
        return null;
    }
}
