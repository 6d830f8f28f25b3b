namespace Harnvale;

/// <summary>The player's spins of the prize wheel.</summary>
public static class PickerWheelData
{
    private const string EnergyKey = "cfEnergy";
    private const string PrizeKey = "cfWheelPrize";

    public static int Energy
    {
        get => Prefs.GetInt(EnergyKey);
        set => Prefs.SetInt(EnergyKey, value);
    }

    /// <summary>The piece that a paid spin is heading for, until its prize is given; -1 when none is.</summary>
    public static int PrizeDue
    {
        get => Prefs.GetInt(PrizeKey, -1);
        set => Prefs.SetInt(PrizeKey, value);
    }

    public static void AddEnergy(int amount, Action<bool>? onCompleted = null)
    {
        Energy += amount;
        onCompleted?.Invoke(true);
    }
}
