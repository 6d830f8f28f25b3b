namespace Harnvale;

/// <summary>The places of the home screen that other features can add to.</summary>
public enum HomeSpot
{
    /// <summary>Top left, beside the player's name.</summary>
    Profile,

    /// <summary>Tiles down the left side: what comes round each day.</summary>
    LeftRail,

    /// <summary>Tiles down the right side: offers and chests.</summary>
    RightRail,

    /// <summary>Tiles along the bottom.</summary>
    Dock,

    /// <summary>Above the play button: a card up to 300 by 110.</summary>
    AbovePlay,

    /// <summary>
    /// A card that comes by now and then, such as a greeting's gift, up to 300 wide: it stands beside the cards of
    /// <see cref="AbovePlay"/> under the logo, or in their place above the play button until it is taken.
    /// </summary>
    Greeting,

    /// <summary>
    /// The top right of the sky, beside the logo: a narrow panel, such as a timed offer. Where the logo leaves too little
    /// room there, it stands over the card above the play button.
    /// </summary>
    SkyCorner,
}

/// <summary>
/// Marks <c>static Widget Build()</c> as a feature's share of the home screen. A tile comes from <see cref="HomeUI.Tile"/>.
/// The screen's own tiles have the order 0.
/// </summary>
public sealed class HomeWidgetAttribute(HomeSpot spot) : RegisteredAttribute
{
    public HomeSpot Spot { get; } = spot;
    public int Order { get; init; }
}
