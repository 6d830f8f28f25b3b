using System.Buffers.Binary;
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Harnvale.Dev;

/// <summary>An X server of our own on a free display number, so that runs never meet each other or the user's desktop.</summary>
public sealed class VirtualScreen : IDisposable
{
    private const string Variable = "HARNVALE_SCREEN";

    private readonly Process server;
    private readonly string? frameFolder;

    /// <param name="frameFolder">Where the server keeps its pixels as a file, which <see cref="CountColours"/> needs.</param>
    public VirtualScreen(WindowSize size, string? frameFolder = null)
    {
        this.frameFolder = frameFolder;
        // The server ends by itself some time after its last window, in case this process is killed.
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{size}x24", "-nolisten", "tcp", "-terminate", "120"];
        if (frameFolder != null)
            arguments = [.. arguments, "-fbdir", frameFolder];
        try
        {
            server = Process.Start(
                new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        }
        catch (Win32Exception)
        {
            throw new Failure("Xvfb is not installed, and ./dev could not install it.");
        }
        server.BeginErrorReadLine();
        Display = ":" + (server.StandardOutput.ReadLine() ?? throw new Failure("Xvfb did not start."));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Display { get; }

    /// <summary>Sends this process's windows to a virtual screen from now on. Every copy of the game in it shares that screen.</summary>
    public static void Adopt(WindowSize size)
    {
        if (!OperatingSystem.IsLinux() || AppContext.GetData(Variable) != null)
            return;
        var screen = new VirtualScreen(size);
        AppContext.SetData(Variable, screen.Display);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => screen.Dispose();
        Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "x11");
        Sdl.SetVariable("DISPLAY", screen.Display);
        Sdl.SetVariable("SDL_VIDEODRIVER", "x11");
    }

    /// <summary>How many different colours the screen shows just now.</summary>
    public int CountColours()
    {
        const int HeaderBytes = 4096;
        var frame = File.ReadAllBytes(Path.Combine(frameFolder!, "Xvfb_screen0"));
        return MemoryMarshal.Cast<byte, uint>(frame.AsSpan(HeaderBytes)).ToArray().Distinct().Count();
    }

    /// <summary>Saves what the screen shows just now as a PNG; the server keeps it as an XWD image, 32 bits a pixel.</summary>
    public void SaveShot(string file)
    {
        var frame = File.ReadAllBytes(Path.Combine(frameFolder!, "Xvfb_screen0"));
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(frame.AsSpan(index * 4));
        var (width, height, stride) = (Field(4), Field(5), Field(12));
        var start = Field(0) + (Field(19) * 12);
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var row = MemoryMarshal.Cast<byte, uint>(frame.AsSpan(start + (y * stride), width * 4));
            for (var x = 0; x < width; x++)
            {
                var colour = row[x];
                pixels[(y * width) + x] = ((colour >> 16) & 0xff) | (colour & 0xff00) | ((colour & 0xff) << 16);
            }
        }
        Png.Save(file, pixels, width, height);
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        using (var signal = Process.Start("sh", ["-c", $"kill {server.Id} 2>/dev/null"]))
            signal.WaitForExit();
        server.WaitForExit(TimeSpan.FromSeconds(5));
        server.Dispose();
    }
}
