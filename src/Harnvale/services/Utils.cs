/*
 * Answers questions about the screen, memory and platform, and adds helpers for strings and
 * collections that accept null.
 */
namespace Harnvale;

/// <summary>Small tests of the machine and of values.</summary>
public static class Utils
{
    private const float TabletAspect = 0.75f;
    private const int SplashMegabytes = 1536;
    private const int SplashHeight = 1080;

    public static bool IsTableScreen() => Camera.Aspect >= TabletAspect;

    /// <summary>
    /// False on iOS whatever the hardware. Elsewhere one shortfall is enough: 4096 megabytes with a
    /// screen height of 720 gives true.
    /// </summary>
    public static bool IsHideVideoSplash() => !IsIPhone() && (App.MemoryMegabytes < SplashMegabytes || Screen.Height < SplashHeight);

    public static bool IsIPhone() => PlatformUtils.IsIPhone();

    public static bool IsAndroid() => OperatingSystem.IsAndroid();

    /// <summary>
    /// The clamp keeps the range inside the text: "abc" with 5 stays "abc", with -1 it becomes
    /// empty, and null stays null.
    /// </summary>
    public static string? TruncateLongString(string? text, int maxLength) => text?[..Math.Clamp(maxLength, 0, text.Length)];

    public static bool IsNullOrEmpty<T>(IReadOnlyCollection<T>? list) => list is not { Count: > 0 };
}

/// <summary>Which kind of device the game runs on.</summary>
public static class PlatformUtils
{
    public static bool IsIPhone() => OperatingSystem.IsIOS();
}
