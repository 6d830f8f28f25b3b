namespace Harnvale;

/// <summary>The player's spins of the prize wheel.</summary>
public static class PickerWheelData
{
    private const string EnergyKey = "cfEnergy";

    public static int Energy
    {
        get => Prefs.GetInt(EnergyKey);
        set => Prefs.SetInt(EnergyKey, value);
    }

    public static void AddEnergy(int amount, Action<bool>? onCompleted = null)
    {
        Energy += amount;
        onCompleted?.Invoke(true);
    }
}
