namespace Harnvale;

/// <summary>Shared names and one-line messages.</summary>
public static class ConstFunc
{
    public const string anim_Blood = "Blood";
    public const string sound_ArrowImpact = "ArrowImpact";

    private const int WinMessages = 7;
    private const int StatueLine = 2;

    public static bool IsMineHero(Unit.Type type) => type is Unit.Type.KELVORN_MINE or Unit.Type.TASKAR_MINE or Unit.Type.ARCHER_MINE;

    public static string GetNoticeUnLock(int level)
    {
        if (!Terms.TryGet("Reach level to Unlock", out var text) || text == "")
            return $"Reach level {level} to Unlock";
        try
        {
            return string.Format(text, level);
        }
        catch (FormatException)
        {
            return $"{text} {level}";
        }
    }

    /// <param name="statueFell">Whether the win brought the enemy's statue down: one line speaks of it, and fits no other win.</param>
    public static string GetWinMessage(bool statueFell)
    {
        var fitting = Enumerable.Range(0, WinMessages).Where(line => statueFell || line != StatueLine).ToArray();
        return Terms.Get($"win_{fitting[Dice.Range(0, fitting.Length)]}");
    }
}
