using System.Runtime.InteropServices;

namespace Harnvale.Dev;

/// <summary>The processor time of the calling thread alone: time spent waiting, on the graphics card or anything else, is not in it.</summary>
internal static partial class ThreadClock
{
    private const int ThreadTime = 3;

    public static double Milliseconds
    {
        get
        {
            if (!OperatingSystem.IsLinux())
                throw new PlatformNotSupportedException("The processor time of one thread is read on Linux only.");
            return ReadClock(ThreadTime, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : double.NaN;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ReadClock(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
