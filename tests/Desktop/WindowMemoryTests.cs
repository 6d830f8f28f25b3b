using System.Runtime.InteropServices;
using Harnvale.Desktop;

namespace Harnvale.Tests;

/// <summary>What a window took from the graphics library comes back when it closes, as the workbench opens one a view.</summary>
public sealed class WindowMemoryTests
{
    // A wide window's OpenGL context, with its pages and buffers, took some 80 MB of the process each time, and it stayed.
    // What the tests beside this one take and give back meanwhile comes to far less.
    private const long MostKeptBytes = 40 << 20;

    private static readonly WindowSize Wide = new(2560, 1080);

    [Fact]
    public void AClosedWindowGivesBackWhatTheGraphicsLibraryTookForIt()
    {
        var taken = new List<long>();
        for (var i = 0; i < 4; i++)
        {
            using (var data = new ScratchFolder())
            {
                Session.RunFresh(Session.Options(data.Path) with { Size = Wide }, () =>
                {
                    Profiles.Apply(Profiles.Believable);
                    Driver.Open(StringConfig.Scene_MainMenu);
                    Session.Window.TakeShot();
                });
            }
            GC.Collect();
            GC.WaitForPendingFinalizers();
            taken.Add(NativeInUse());
        }
        // The first window also loads the libraries themselves, which stay.
        Assert.True(taken[^1] - taken[0] < MostKeptBytes,
            $"After each window the process's native allocations stood at {string.Join(", ", taken.Select(bytes => $"{bytes >> 20} MB"))}.");
    }

    // The C library's count of what is allocated and not freed, both in its arenas and in mappings of their own.
    private static long NativeInUse()
    {
        var info = MallInfo2();
        return (long)(info.InArenas + info.InMappings);
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern Counts MallInfo2();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Counts
    {
        private readonly nuint arena, ordblks, smblks, hblks;
        public readonly nuint InMappings;
        private readonly nuint usmblks, fsmblks;
        public readonly nuint InArenas;
        private readonly nuint fordblks, keepcost;
    }
}
