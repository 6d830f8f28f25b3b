namespace Harnvale;

/// <summary>Meat in the sandbox. It is spent unit by unit and saved in batches.</summary>
public static partial class MeatUtils
{
    private static int _countSpendMeats;

    public static bool IsHasMeat(int amount) => ShopData.meats >= amount;

    public static void SpendMeats(int amount)
    {
        ShopData.meats -= amount;
        _countSpendMeats += amount;
    }

    public static void UpdateMeats()
    {
        if (_countSpendMeats == 0)
            return;
        _countSpendMeats = 0;
        ShopData.Save();
    }
}
