namespace Harnvale;

/// <summary>Shared names and one-line messages.</summary>
public static class ConstFunc
{
    public const string anim_Blood = "Blood";
    public const string sound_ArrowImpact = "ArrowImpact";

    private const int WinMessages = 7;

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

    public static string GetWinMessage() => Terms.Get($"win_{Dice.Range(0, WinMessages)}");
}
