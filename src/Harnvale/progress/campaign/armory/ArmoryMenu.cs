/*
 * Shows the upgrades on sale, spends points on the selected one and leads on to the next scene. A
 * click stores its key in selectedItem; Upgrade buys for that key, offers the completed sets as
 * achievements, and then Refresh redraws boxes, stalls and the point counter from the saved state.
 * The endless barricade is a flag on the current run and not a campaign level, so it has its own
 * purchase, and RankOf gives both the same shape for drawing.
 */
using static Harnvale.AchievementsData;
using static Harnvale.CampaignData;

namespace Harnvale;

/// <summary>The screen on which the active slot's upgrade points are spent.</summary>
public sealed partial class ArmoryMenu : Behaviour
{
    /// <summary>
    /// Static, so that it can be set before the menu exists. OnDestroy clears it, so it steers
    /// MapButton for one visit at most.
    /// </summary>
    public static bool justCameFromMap;

    private static readonly (AchievementType Achievement, string[] Keys)[] CompleteSets =
    [
        (AchievementType.FULL_MINER, [U_MINER_BAG, U_MINER_PICKAXE]),
        (AchievementType.FULL_QUELLAN, [U_QUELLAN_ARROW]),
        (AchievementType.FULL_KELVORN, [U_KELVORN_SPEED, U_KELVORN_SWORD]),
        (AchievementType.FULL_TASKAR, [U_TASKAR_SHIELD, U_TASKAR_SPEAR, U_TASKAR_HELMET]),
        (AchievementType.FULL_GIANT, [U_GIANT_HEALTH]),
        (AchievementType.FULL_WYZZOR, [U_WYZZOR_STUN, U_WYZZOR_SUMMON]),
        (AchievementType.FULL_STATUE, [U_CASTLE_ARCHER, U_STATUE_HEALTH, U_STATUE_INCOME]),
    ];

    /// <summary>
    /// Empty while nothing is selected: Upgrade then buys nothing and ShowRank leaves the rank
    /// blank.
    /// </summary>
    public string selectedItem = "";

    private static bool HasBarricade => EndlessGrulksData.Run._hasBarricade;

    /// <summary>
    /// Compares the raw levels, with the gift sword counted. RankOf takes one off both sides, so
    /// the two agree on what is complete.
    /// </summary>
    public static bool IsFullyUpgraded(string key) => GetUpgradeLevel(key) == GetUpgradeMaxLevel(key);

    public static void MapButton()
    {
        if (IsInEitherEndlessMode())
            EndlessRun.Active.StartNight();
        else if (IsInTournamentMode())
            LoadingScreen.Go(StringConfig.Scene_Game);
        else if (justCameFromMap)
            LoadingScreen.Go(StringConfig.Scene_PlayMenu);
        else
        {
            // Set ahead of the scene change, as the flag has to be in place when the shop opens.
            Shop.isBackButtonRedirectingToMap = true;
            ShopButton();
        }
    }

    public static void ShopButton() => LoadingScreen.Go(StringConfig.Scene_Shop);

    public static void SkinButton()
    {
        Shop.shouldOpenSkinShop = true;
        ShopButton();
    }

    public static void Back() =>
        LoadingScreen.Go(CfData.CurrentScene == StringConfig.Scene_MainMenu ? StringConfig.Scene_MainMenu : StringConfig.Scene_PlayMenu);

    public void SelectUpgrade(string key)
    {
        Log.Info("Select Upgrade: " + key);
        selectedItem = key;
        title.Term = GetUpgradeTitle(key);
        description.Term = GetUpgradeDescription(key);
        // Visits every box, so that the former choice loses its highlight as the new one gains it.
        upgradeButtons.ForEach(box => box.IsSelected = box.Upgrade == key);
        selectSound.Play();
        ShowRank();
    }

    public void Upgrade()
    {
        if (selectedItem == U_ENDLESS_BARRICADE)
            BuyBarricade();
        else if (selectedItem != "")
            CampaignData.Upgrade(selectedItem);
        // Runs after the purchase, so that the step just bought counts. It also runs when nothing
        // was bought, and offers a set that was complete before again.
        foreach (var (achievement, keys) in CompleteSets)
        {
            if (keys.All(IsFullyUpgraded))
                Unlock(achievement);
        }
        Refresh();
    }

    public void ReadyButton()
    {
        if (CampaignData.upgradePoints > 0)
            youHavePointsLeftToSpend.Active = true;
        else
            MapButton();
    }

    protected override void OnCreate() => Refresh();

    protected override void OnStart() => AnalyticsController.LogScene(StringConfig.Scene_Armory);

    protected override void OnDestroy() => justCameFromMap = false;

    /// <summary>
    /// The steps bought and the steps there are. The first sword is a gift, so it does not count once it has been given;
    /// a sword bought before then is the player's own.
    /// </summary>
    private static (int Bought, int Total) RankOf(string key)
    {
        // A single step that is bought or not, so the total is 1 and Refresh can divide by it.
        if (key == U_ENDLESS_BARRICADE)
            return (HasBarricade ? 1 : 0, 1);
        var (bought, total) = (GetUpgradeLevel(key), GetUpgradeMaxLevel(key));
        // With the gift, level 3 of 5 reads as 2 of 4; without it, 3 of 5 stays as it is.
        return key == U_KELVORN_SWORD && bought > 0 && HasFreeSword ? (bought - 1, total - 1) : (bought, total);
    }

    private static void BuyBarricade()
    {
        // The order matters: the flag is tested first, so a run that has the barricade is not
        // charged a second point.
        var isBought = !HasBarricade && SpendUpgradePoint();
        if (isBought)
        {
            EndlessGrulksData.Run._hasBarricade = true;
            EndlessGrulksData.Run._gold += EndlessRun.BarricadeGold;
            Prefs.Save();
            Unlock(AchievementType.ENDLESS_GRULK_BARRICADE);
        }
        SoundManager.PlayAtCamera(isBought ? "ArmoryUpgrade" : "Error", mixerGroup: SoundManager.MIXER_GROUP.UI);
    }

    private void Refresh()
    {
        foreach (var box in upgradeButtons)
        {
            var (bought, total) = RankOf(box.Upgrade);
            // The cast keeps the fraction: 1 of 4 fills 0.25, where whole numbers would give 0.
            box.Fill = bought / (float)total;
            // Only the selected box may animate. When the menu opens nothing is selected, so
            // finished upgrades get their marks at once.
            if (bought == total)
                box.SetUpgraded(skipAnimation: box.Upgrade != selectedItem);
        }
        foreach (var stall in stalls)
            stall.Dress();
        upgradePoints.Label.Text = CampaignData.upgradePoints.ToString();
        ShowRank();
    }

    private void ShowRank()
    {
        // The pair (0, 0) stands for no selection: it blanks the text, and as 0 < 0 is false the
        // button turns grey.
        var (bought, total) = selectedItem == "" ? (0, 0) : RankOf(selectedItem);
        rank.Text = total == 0 ? "" : $"{bought}/{total}";
        upgradeButton.Tone = bought < total && CampaignData.upgradePoints > 0 ? Tone.Green : Tone.Grey;
    }
}
