namespace Harnvale;

/// <summary>
/// Marks a screen whose emblem or title hangs where the achievement toast would: a result screen, or the scroll and the
/// count before a battle. While one is up the toast waits, as it does for a popup, and shows once it has gone.
/// </summary>
public sealed class KeepsToastAway : Behaviour
{
    private static int shown;

    public static bool IsAnyShown => shown > 0;

    protected override void OnEnable() => shown++;

    protected override void OnDisable() => shown--;
}
