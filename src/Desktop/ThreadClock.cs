using System.Runtime.InteropServices;

namespace Harnvale.Desktop;

/// <summary>
/// The processor time of the calling thread alone, in milliseconds: time spent waiting, on the graphics card or anything else,
/// is not in it. Read on Linux; elsewhere it is not a number.
/// </summary>
public static partial class ThreadClock
{
    private const int CLOCK_THREAD_CPUTIME_ID = 3;

    public static double Milliseconds
    {
        get
        {
            if (!OperatingSystem.IsLinux())
                return double.NaN;
            return ReadClock(CLOCK_THREAD_CPUTIME_ID, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : double.NaN;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out ClockReading time);

    [StructLayout(LayoutKind.Sequential)]
    private struct ClockReading
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
