namespace Harnvale;

/// <summary>The curve on which a win's skill points and soul stones grow with the level.</summary>
public static class WinPoints
{
    public static int Draw(int level, int difficulty) => Draw(level, difficulty, Dice.Value);

    /// <param name="luck">From 0 to 1: where the amount falls between 90 % and 110 % of the curve's pace.</param>
    public static int Draw(int level, int difficulty, float luck)
    {
        level = Math.Max(level, 1);
        var factor = difficulty switch { 1 => 1.25f, 2 => 1.5f, _ => 1f };
        var ceiling = 3f * level + 100;
        var raw = (4 * MathF.Pow(level, 0.8f) + 40) * factor * (0.9f + 0.2f * luck);
        var saturated = (int)MathF.Round(ceiling * (1 - MathF.Exp(-raw / ceiling)));
        return Math.Max(saturated, (int)MathF.Floor(0.6f * level + 10));
    }
}

public static partial class SkillPointUtils
{
    public static int GeneratePoints(int level, int difficulty) => WinPoints.Draw(level, difficulty);
}

public static class SoulStoneUtils
{
    public static int GenerateSouls(int level, int difficulty) => WinPoints.Draw(level, difficulty);
}
