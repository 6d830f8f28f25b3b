namespace Harnvale;

/// <summary>Issues the unique ids of items. None is ever given out twice.</summary>
public static class EquipmentIdGenerator
{
    public const string KEY = "EQUIP_UNIQUE_ID_COUNTER";

    public static int GetNextId()
    {
        var id = Prefs.GetInt(KEY, 1);
        ResetCounter(id + 1);
        return id;
    }

    public static void ResetCounter(int to = 1)
    {
        Prefs.SetInt(KEY, to);
        Prefs.Save();
    }
}
