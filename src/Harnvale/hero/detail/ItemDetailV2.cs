/*
 * Holds the item on show and carries out what its buttons ask. Show creates the popup and Setup
 * stores the item; until then refreshing and buying do nothing. Both upgrade buttons go through
 * BuyLevels, and like DownGrade it ends in AnnounceLevel, whose event brings the redraw. Equip and
 * unequip only hand the item to the caller's callback and close.
 */
using static Harnvale.EquipmentUpgradeCostCalculator;
using static Harnvale.HeroKit;

namespace Harnvale;

/// <summary>
/// One item: its stats and bonuses, and the buttons that level it and put it on. Without any callback it is only a preview.
/// </summary>
public sealed partial class ItemDetailV2 : PopupUIV2<ItemDetailV2>
{
    /// <summary>
    /// How long _isPlayEffUpgrade keeps the sparkle from being started again.
    /// </summary>
    private const float EffectSeconds = 0.5f;

    private EquipmentInstance? _instance;
    private bool _isEquipped;
    private Action<EquipmentInstance>? _onEquip;
    private Action<EquipmentInstance>? _onUnequip;
    private bool _isPlayEffUpgrade;

    public static void Show(EquipmentInstance item, bool worn, Action<EquipmentInstance>? onEquip = null,
        Action<EquipmentInstance>? onUnequip = null, Action<EquipmentInstance>? onUpgrade = null) =>
        UISupport.CreatePopup<ItemDetailV2>().Setup(item, worn, onEquip, onUnequip, onUpgrade);

    /// <param name="onUpgrade">Never called: screens hear of new levels through the item event.</param>
    public void Setup(EquipmentInstance item, bool worn, Action<EquipmentInstance>? onEquip, Action<EquipmentInstance>? onUnequip,
        Action<EquipmentInstance>? onUpgrade)
    {
        // Must come before RefreshAll, which compares prices with the loaded balances.
        ShopData.Load();
        (_instance, _isEquipped, _onEquip, _onUnequip) = (item, worn, onEquip, onUnequip);
        tutorialEquip.Active = HeroTutorial.IsShowHelpEquipGear();
        // Any one callback is enough to show the buttons. onUpgrade counts here although it is not
        // stored, so passing it alone still gives the level buttons.
        actions.Active = (onEquip ?? onUnequip ?? onUpgrade) != null;
        RefreshAll();
    }

    public bool IsCanUpgrade() => EquipmentUtils.CanUpgrade(_instance);

    /// <summary>Gives the number of levels bought.</summary>
    public int UpgradeMaxAffordable() => BuyLevels(int.MaxValue);

    public void DownGrade()
    {
        // Level 1 is the floor; there, or without an item, the press only clicks.
        if (_instance is not { level: > 1 })
        {
            Play(SoundKey.CLICK);
            return;
        }
        Play(SoundKey.UI_Costume);
        EquipmentUtils.DownGrade(_instance);
        AnnounceLevel(_instance);
    }

    public void RevealUpgradeX()
    {
        btnUpgradeMax.Active = true;
        Spring(btnUpgradeMax, 0.85f, 0.18f, Ease.OutBack);
    }

    private static void Spring(Node node, float fromScale, float seconds, Ease ease)
    {
        // Ends a spring still running, or quick presses would leave two tweens pulling at one
        // scale.
        node.KillTweens();
        node.Scaled(fromScale).ScaleTo(1, seconds).Eased(ease).Unscaled();
    }

    private void Equip()
    {
        HeroTutorial.HelpEquipGearComplete();
        Finish(_onEquip);
    }

    private void Finish(Action<EquipmentInstance>? action)
    {
        Play(SoundKey.EQUIP);
        if (_instance != null)
            action?.Invoke(_instance);
        Close();
    }

    private void Upgrade()
    {
        if (BuyLevels(1) == 0)
            return;
        Play(SoundKey.LEVEL_UP);
        // Asked after the payment, so the button appears only if the remaining balance allows one
        // more level.
        if (IsCanUpgrade())
            RevealUpgradeX();
        Spring(frame.caption, 1.3f, 0.2f, Ease.InOutQuad);
    }

    private void UpgradeMax()
    {
        Play(SoundKey.LEVEL_UP);
        UpgradeMaxAffordable();
    }

    /// <summary>Each step is paid by itself, but the level is stored once: there may be hundreds in one frame.</summary>
    private int BuyLevels(int most)
    {
        if (_instance is not { } item)
            return 0;
        var bought = 0;
        // The level rises after the body, so each step is paid at the level it starts from: two
        // levels from 3 cost the prices of 3 and 4 and end at 5. IsCanUpgrade looks at the same
        // item and is asked again before each step, which is what ends a purchase with no set
        // limit.
        for (; bought < most && IsCanUpgrade(); bought++, item.level++)
        {
            ShopData.SpendGems(CalculateGemCost(item.level));
            ShopData.SpendSoulstones(CalculateSoulstoneCost(item.level));
        }
        if (bought == 0)
            return 0;
        // The loop raised only the field, so this call is needed even though the number is the
        // same.
        item.SetLevel(item.level);
        // Purchases within the half second let the running sparkle finish instead of restarting
        // it.
        if (!_isPlayEffUpgrade)
            Run(PlayEffUpgrade());
        AnnounceLevel(item);
        return bought;
    }

    /// <summary>This popup redraws on the wallet's event, as the others do.</summary>
    private void AnnounceLevel(EquipmentInstance item)
    {
        EquipmentUtils.CallEquipmentInstanceChanged(item);
        this.RaiseEvent(EventList.UpdateGemAndSoul, true);
        // The hero screen may not be open, in which case there is nothing to reload.
        HerosV2.instance?.LoadHeroData();
    }

    private IEnumerable<Wait> PlayEffUpgrade()
    {
        _isPlayEffUpgrade = true;
        _effUpgrade.Stop(clear: true);
        _effUpgrade.Play();
        yield return Wait.RealSeconds(EffectSeconds);
        _isPlayEffUpgrade = false;
    }
}
