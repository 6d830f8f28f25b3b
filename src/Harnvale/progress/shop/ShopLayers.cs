namespace Harnvale;

/// <summary>The canvas orders of the shop and its rewards, from back to front.</summary>
public static class ShopLayers
{
    /// <summary>Over the win screen.</summary>
    public const int Stars = 30;

    /// <summary>Over everything of a battle.</summary>
    public const int Shop = 80;

    // These come up over popups too.
    public const int ChestNotice = 104;
    public const int ChestScreen = 106;
    public const int Flights = 108;
}
