using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Harnvale.Dev;

/// <summary>
/// Writes what the speakers would play to a 16-bit stereo WAV file, one frame of sound for each frame of the game, so that a
/// run without a sound device can still be listened to and measured. It goes on across the restarts of a script.
/// </summary>
public sealed class MixRecording(string path) : IDisposable
{
    private const int HeaderBytes = 44;
    private const int Channels = 2;

    private readonly FileStream file = Create(path);
    private readonly short[] frame = new short[Channels * Samples.Rate / Clock.FramesPerSecond];

    /// <summary>Opens the mixer of the game that is running and records each frame that the driver runs.</summary>
    public void Attach()
    {
        Mixer.OpenForRecording();
        Driver.FrameRan += Write;
    }

    public void Dispose()
    {
        var header = new byte[HeaderBytes];
        var data = (int)(file.Length - HeaderBytes);
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), HeaderBytes - 8 + data);
        "WAVEfmt "u8.CopyTo(header.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), Samples.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), Samples.Rate * Channels * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), Channels * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 8 * sizeof(short));
        "data"u8.CopyTo(header.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), data);
        file.Position = 0;
        file.Write(header);
        file.Dispose();
    }

    private static FileStream Create(string path)
    {
        var file = File.Create(path);
        file.Write(new byte[HeaderBytes]);
        return file;
    }

    private void Write()
    {
        Mixer.Render(frame);
        file.Write(MemoryMarshal.AsBytes(frame.AsSpan()));
    }
}
