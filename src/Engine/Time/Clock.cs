namespace Harnvale.Engine;

/// <summary>Game time. A frame is always a sixtieth of a second of real time, however fast the frames are really run.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;
    public const float RealDelta = 1f / FramesPerSecond;
    public const float PhysicsDelta = 0.02f;

    private static double time;
    private static double sceneStart;
    private static float frameDelta;

    /// <summary>The calendar clock, injected by the host.</summary>
    public static TimeProvider Wall { get; set; } = TimeProvider.System;

    public static DateTime LocalNow => Wall.GetLocalNow().DateTime;
    public static DateTime UtcNow => Wall.GetUtcNow().UtcDateTime;

    /// <summary>0 pauses: physics, timed waits and delayed calls stand still while frames and input go on.</summary>
    public static float TimeScale { get; set; } = 1f;

    /// <summary>Stops game time whatever the time scale, while something that is not the game covers the window.</summary>
    public static bool IsSuspended { get; set; }

    public static long Frame { get; private set; }

    /// <summary>Scaled seconds since the application started.</summary>
    public static float Time => (float)time;

    /// <summary>Scaled seconds since the scene was loaded.</summary>
    public static float SceneTime => (float)(time - sceneStart);

    /// <summary>Unscaled seconds since the application started.</summary>
    public static float RealTime => (float)ExactRealTime;

    /// <summary>Scaled seconds that this frame lasts; inside a physics step, the length of that step.</summary>
    public static float Delta => InPhysicsStep ? PhysicsDelta : frameDelta;

    public static bool InPhysicsStep { get; internal set; }

    internal static double ExactTime => time;
    internal static double ExactRealTime => Frame / (double)FramesPerSecond;

    internal static void Advance()
    {
        Frame++;
        var scale = IsSuspended ? 0 : TimeScale;
        frameDelta = RealDelta * scale;
        time += scale / (double)FramesPerSecond;
    }

    internal static void StartScene() => sceneStart = time;
}
