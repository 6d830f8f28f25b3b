namespace Harnvale;

/// <summary>Draws once, for the life of the installation, whether the player is in the ad test group.</summary>
public static class ABTestGroup
{
    private const string Key = "AB_IsInAdTestGroup";
    private const float Share = 0.1f;
    private const float LoggedShare = 0.5f;

    public static bool IsInAdTestGroup()
    {
        if (!Prefs.Has(Key))
        {
            var draw = Dice.Value;
            Log.Info("Random value: " + draw);
            Log.Info("Is in test group: " + (draw < LoggedShare ? 1 : 0));
            Prefs.SetBool(Key, draw < Share);
            Prefs.Save();
        }
        return Prefs.GetBool(Key);
    }
}
