/*
 * Lays out the mode menu: the campaign card, and beside it a grid of the nine other modes. Build
 * creates the menu, whose constructor ties each card to its handler, then places the cards on the
 * page and attaches the menu to it. Locks, streaks and badges are not settled here; OnStart fills
 * them in from the player's progress.
 */
using static Harnvale.Level;

namespace Harnvale;

public sealed partial class PlayMenu
{
    private readonly ModeCard tournament;
    private readonly ModeCard endless;
    private readonly ModeCard shadowTower;
    private readonly ModeCard survival;
    private readonly ModeCard attackTime;
    private readonly ModeCard pvp;
    private readonly ModeCard battleCard;
    private readonly ModeCard kingdom;
    private readonly ModeCard draftArmy;
    private readonly Button btnSelectLevelST;
    private readonly Button btnSelectLevelKingdomTd;
    /// <summary>
    /// Handed to the campaign card by CampaignCard; OnStart decides whether it shows.
    /// </summary>
    private readonly Widget _tutPlay = Kit.PointingHand(72).Floating(Anchor.BottomRight, 14);
    private readonly Widget areYouSureForTournamentMenu = AreYouSureForTournament.Build();

    private PlayMenu()
    {
        tournament = new(GAME_TYPE.TOURNAMENT, Tone.Orange, PlayTournamentButton);
        endless = new(GAME_TYPE.ENDLESS_GRULKS, Tone.Green, EndlessGrulksButton);
        shadowTower = new(GAME_TYPE.SHADOW_TOWER, Tone.Purple, ShadowButton);
        survival = new(GAME_TYPE.SURVIVAL, Tone.Red, BtnSurvival_Click);
        attackTime = new(GAME_TYPE.TIME_ATTACK, Tone.Blue, BtnAttackTimeMode_Click);
        pvp = new(GAME_TYPE.BATTLE, Tone.Orange, PvPButton);
        battleCard = new(GAME_TYPE.BATTLE_CARD, Tone.Purple, BtnBattleCard_Click);
        kingdom = new(GAME_TYPE.KINGDOM_TD, Tone.Green, BtnKingdomTD_Click);
        draftArmy = new(GAME_TYPE.DRAFT_ARMY, Tone.Blue, BtnDraftArmy_Click);
        survival.Attach(new SurvivalMenuUI(survival));
        // The button joins the card's standing row, which SetUnlocked hides while the mode is
        // locked. On an open card, OnStart still hides it until the player has come far enough.
        btnSelectLevelST = shadowTower.AddButton("btnSelectLevelST", "icons/battle/flag", BtnSelectLevelST_Click);
        btnSelectLevelKingdomTd = kingdom.AddButton("btnSelectLevelKingdomTd", "icons/battle/flag", BtnSelectLevelKingdomTd_Click);
    }

    [Scene(StringConfig.Scene_PlayMenu, Order = -100)]
    private static void Build(Scene scene)
    {
        var menu = new PlayMenu();
        MenuScenery.Install(scene);
        var body = new Row(14, menu.CampaignCard(), menu.SideModes().Grown()).WideUpTo(1248).Tall(590);
        scene.Add(Kit.Page("mode_title", menu.BackButton, new Widget().Holding(body)).Holding(menu.areYouSureForTournamentMenu).With(menu));
    }

    private Widget SideModes()
    {
        // This order is the order on screen, three to a row. Three rows of 188 and two gaps of 12
        // make 588, which just fits the body's height of 590; a tenth card would need a fourth
        // row.
        ModeCard[] cards = [tournament, endless, shadowTower, survival, attackTime, pvp, battleCard, kingdom, draftArmy];
        return new Grid(3, 12, cards.Select(card => card.Tall(188)));
    }

    private Widget CampaignCard()
    {
        // A player whose highest level is 0 sees level 1, in both the preview and the caption.
        var level = Math.Max(SupportFunc.GetMaxLevelCampain(), 1);
        var content = new Column(6,
            Kit.Icon("icons/modes/CAMPAIGN", 150),
            Kit.Term("mode_CAMPAIGN", 38),
            Kit.Term("mode_CAMPAIGN_about", 18).Prose(),
            LevelPreview.Of(level).Grown(),
            Kit.Text(Terms.Format("Level {0}", level), 30).Coloured(Palette.Gold));
        var card = new Card($"mode{GAME_TYPE.CAMPAIGN}", Tone.Gold, content.Filled().Padded(10), _tutPlay);
        return card.Wide(272).Filled().OnClick(PlayButton);
    }
}
