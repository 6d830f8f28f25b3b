namespace Harnvale;

/// <summary>The colour of a button, badge or card: green to gain, blue to go, gold for chosen, red to close or spend for good.</summary>
public enum Tone { Green, Blue, Gold, Red, Grey, Purple, Orange, Slate }

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Ink = TextBlock.Ink;
    public static readonly Color Cream = Color.Parse("#fff6e0");
    public static readonly Color Muted = Color.Parse("#c4c8e0");
    public static readonly Color Parchment = Color.Parse("#f3e6c8");
    public static readonly Color FadedInk = Color.Parse("#6b5a4a");
    public static readonly Color Slate = Color.Parse("#2b2c44");
    public static readonly Color Player = Color.Parse("#5b9cf2");
    public static readonly Color Enemy = Color.Parse("#ee6a58");
    public static readonly Color Gold = Color.Parse("#ffd257");
    public static readonly Color Gem = Color.Parse("#7be6d0");
    public static readonly Color Gain = Color.Parse("#7fd04e");
    public static readonly Color Loss = Enemy;

    /// <summary>Green that can be read on parchment.</summary>
    public static readonly Color DarkGain = Color.Parse("#3c7f20");

    /// <summary>The tint of something locked or used up.</summary>
    public static readonly Color Dimmed = new(0.58f, 0.58f, 0.64f);

    /// <summary>What lies between a popup and the screen behind it.</summary>
    public static readonly Color Shade = new(0.07f, 0.05f, 0.1f, 0.62f);
}
