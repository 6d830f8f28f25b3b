namespace Harnvale;

/// <summary>The members of the backend's upgrade configuration that hold the player's gold and levels.</summary>
public static class UpConfig
{
    public const string Gold = "Gold";
    public const string Minion_Lv = "Minion_Lv";
    public const string Kelvorn_Lv = "Kelvorn_Lv";
    public const string Archer_Lv = "Archer_Lv";
    public const string Taskar_Lv = "Taskar_Lv";
    public const string Wyzzor_Lv = "Wyzzor_Lv";
    public const string Giant_Lv = "Giant_Lv";
    public const string Zeus_Lv = "Zeus_Lv";
}
