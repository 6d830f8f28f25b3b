using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Harnvale.Desktop;

/// <summary>
/// Feeds the mixer to the sound device from a thread of its own, so that neither a slow frame nor a slow device
/// holds the other up. Without a device the game runs silent.
/// </summary>
internal sealed class SoundOutput : IDisposable
{
    // Five buffers of 12 ms: a click is heard at once, and the thread may oversleep without a gap.
    private const int BufferFrames = 512;
    private const int BuffersAhead = 5;
    private const int NapMilliseconds = 4;

    private readonly Thread thread;
    private volatile bool isClosing;

    public SoundOutput()
    {
        thread = new Thread(Run) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        thread.Start();
    }

    public void Dispose()
    {
        isClosing = true;
        thread.Join(TimeSpan.FromSeconds(1));
    }

    private void Run()
    {
        try
        {
            using var device = new DynamicSoundEffectInstance(Samples.Rate, AudioChannels.Stereo);
            MainThread.Post(Mixer.Open);
            Feed(device);
        }
        catch (Exception problem)
        {
            // No device, no sound library, or a device that was unplugged: none is a reason to stop playing.
            MainThread.Post(() => Log.Info($"The game runs without sound: {problem.GetBaseException().Message}"));
        }
    }

    private void Feed(DynamicSoundEffectInstance device)
    {
        var buffer = new byte[BufferFrames * 2 * sizeof(short)];
        device.Play();
        while (!isClosing)
        {
            // This takes back the buffers that have been played. It is not thread-safe, so the window never calls it.
            Xna.FrameworkDispatcher.Update();
            while (device.PendingBufferCount < BuffersAhead)
            {
                Mixer.Render(MemoryMarshal.Cast<byte, short>(buffer.AsSpan()));
                device.SubmitBuffer(buffer);
            }
            Thread.Sleep(NapMilliseconds);
        }
    }
}
