using static Harnvale.Level;

namespace Harnvale;

/// <summary>The popup from which any level that has been reached in a mode can be played again.</summary>
public sealed class SelectLevelV2 : PopupUIV2<SelectLevelV2>
{
    public const int LEVEL_IN_ITEM = 28;

    private const float CloseDelay = 0.2f;
    private const float DialogWidth = 934;
    private const float DialogHeight = 612;

    // Its top stands where a page's ribbon does, so that its ribbon covers the title of the page that opened it in a window
    // of any height.
    private const float PageRibbonTop = 16;

    public static int TOTAL_LEVEL = 421;

    public GAME_TYPE gameType;
    public int slot;
    public int unlockedLv;

    private readonly Label txtTitle = Kit.Term("Select Level", 34);
    private readonly Widget loading = Kit.Shade(Kit.Spinner()).Hidden();
    private readonly RecyclingList<LevelItem> allLevels;
    private Widget dialog = null!;
    private Tween? closeTween;

    private SelectLevelV2() => allLevels = Kit.List(LevelItem.PageHeight, () => new LevelItem(this), (cell, page) => cell.Init(page));

    public static void MainMenuButton() => LoadingScreen.Go(StringConfig.Scene_MainMenu);

    /// <summary>Lists the levels below <paramref name="maxLv"/>, open at the page of the highest one reached.</summary>
    public void InitData(GAME_TYPE gameType, int curLv, int maxLv, int slot = 0)
    {
        (this.gameType, unlockedLv, TOTAL_LEVEL, this.slot) = (gameType, curLv, maxLv, slot);
        loading.Active = false;
        txtTitle.Term = gameType switch
        {
            GAME_TYPE.SURVIVAL => "SURVIVAL",
            GAME_TYPE.SHADOW_TOWER => "TOWER",
            GAME_TYPE.CAMPAIGN => "Classic",
            _ => "Select Level",
        };

        // The last level listed is the one below maxLv, and a page without any would only be a gap.
        var pages = (maxLv - 1 + LEVEL_IN_ITEM - 1) / LEVEL_IN_ITEM;
        // While all the levels fit on one page, the popup is only as tall as their rows.
        var rows = pages > 1 ? LevelItem.Rows : Math.Clamp((maxLv - 1 + LevelItem.Columns - 1) / LevelItem.Columns, 1, LevelItem.Rows);
        allLevels.CellHeight = LevelItem.HeightOf(rows);
        var shortBy = LevelItem.PageHeight - allLevels.CellHeight;
        dialog.Height = DialogHeight - shortBy;
        allLevels.Reload(pages);
        allLevels.ScrollTo(Math.Max(unlockedLv - 1, 0) / LEVEL_IN_ITEM);
    }

    public void Play(int level)
    {
        switch (gameType)
        {
            case GAME_TYPE.CAMPAIGN:
                CampaignData.saveSlotIndex = slot;
                CampaignData.Load();
                SceneUtils.Launch(StringConfig.Scene_Game, "Level" + level, level, GAME_TYPE.CAMPAIGN, minimumTime: 0);
                break;
            case GAME_TYPE.SHADOW_TOWER:
                SceneUtils.LoadShadowLevel(level);
                break;
            case GAME_TYPE.SURVIVAL:
                SceneUtils.LoadSurvivalLevel(level);
                break;
            case GAME_TYPE.TIME_ATTACK:
                SceneUtils.LoadAttackTimeLevel(level);
                break;
            case GAME_TYPE.KINGDOM_TD:
                SceneUtils.LoadKingdomTdLevel(level);
                break;
            case GAME_TYPE.BATTLE_CARD:
                SceneUtils.LoadBatlleCardLevel(level);
                break;
        }
        loading.Active = true;
        closeTween?.Kill();
        closeTween = Tween.Delay(CloseDelay, Close).Unscaled().OwnedBy(this);
    }

    protected override void OnDisable() => closeTween?.Kill();

    [Template(Folder + nameof(SelectLevelV2))]
    private static Node Build()
    {
        var popup = new SelectLevelV2 { showOnLoad = true, btnClose = Kit.CloseButton() };
        popup.allLevels.WhenEmpty = Kit.Term("picker_empty").Muted().Wrapped();
        popup.dialog = Kit.Dialog(popup.txtTitle, popup.btnClose, Kit.Well(popup.allLevels.Grown()).Grown())
            .Sized(DialogWidth, DialogHeight).Pinned(Anchor.Top, new Edges(0, PageRibbonTop, 0, 0));
        return Kit.Popup(popup, popup.dialog).Holding(popup.loading);
    }
}
