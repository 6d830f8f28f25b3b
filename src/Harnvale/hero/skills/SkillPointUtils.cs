namespace Harnvale;

// The price of skill levels.
public static partial class SkillPointUtils
{
    public const float BASE_SKILLPOINT = 5;
    public const float EXPONENT_SKILLPOINT = 2;

    /// <summary>For the step from this level to the next.</summary>
    public static int CalculateSkillPointCost(int currentLevel) =>
        EquipmentUpgradeCostCalculator.Curve(currentLevel, BASE_SKILLPOINT, EXPONENT_SKILLPOINT);
}
