namespace Harnvale;

/// <summary>
/// Marks a result screen whose emblem hangs where the achievement toast would. While one is up the toast waits, as it
/// does for a popup, and the next screen shows it.
/// </summary>
public sealed class KeepsToastAway : Behaviour
{
    private static int shown;

    public static bool IsAnyShown => shown > 0;

    protected override void OnEnable() => shown++;

    protected override void OnDisable() => shown--;
}
