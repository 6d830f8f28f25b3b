namespace Harnvale;

/// <summary>The interface sounds that <see cref="SoundManager2"/> plays.</summary>
public enum SoundKey
{
    CLICK,
    STAR_COLLECT,
    POPUP_OPEN,
    WRONG_ITEM,
    MAGICAL_STAR,
    LEVEL_UP,
    EQUIP,
    UI_Craft_Proc,
    Success,
    UI_Costume,
    GOLD_DROP,
    CoinGet,
    AbsorbItem,
    Countdown,
}
