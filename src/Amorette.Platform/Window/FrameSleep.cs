using System.Runtime.InteropServices;

namespace Amorette.Platform.Window;

/// <summary>
/// Sleeps between two frames to within a fraction of a millisecond. <see cref="Thread.Sleep(TimeSpan)"/> counts in
/// whole milliseconds and drops the rest, so a frame paced by it starts up to a millisecond early and the next one
/// lasts as much longer: at 60 frames a second that alone put one frame in eight over 17.5 ms.
/// </summary>
internal static partial class FrameSleep
{
    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    static bool _native = OperatingSystem.IsLinux();

    /// <summary>Sleeps for the given seconds (nothing for zero or less); the C library's nanosleep where there is one.</summary>
    public static void For(double seconds)
    {
        if (seconds <= 0) return;
        if (_native)
        {
            try
            {
                var whole = Math.Floor(seconds);
                var request = new TimeSpec { Seconds = (nint)whole, Nanoseconds = (nint)((seconds - whole) * 1e9) };
                // An interruption by a signal ends the sleep early: the caller's next frame is then merely early.
                _ = NanoSleep(in request, IntPtr.Zero);
                return;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                _native = false;
            }
        }
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    [LibraryImport("libc", EntryPoint = "nanosleep")]
    private static partial int NanoSleep(in TimeSpec request, IntPtr remaining);
}
