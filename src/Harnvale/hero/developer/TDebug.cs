namespace Harnvale;

/// <summary>Logs at the error level, so that a developer's line stands out.</summary>
public static class TDebug
{
    public static void Log(string message) => Engine.Log.Error(message);
}
