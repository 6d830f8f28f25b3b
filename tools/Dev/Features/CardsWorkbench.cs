using static Harnvale.BattleCardRarity;

namespace Harnvale.Dev;

/// <summary>The workbench's share of the battle cards: a collection, views of their screens, and the bot's run.</summary>
public static class CardsWorkbench
{
    /// <summary>One win in five pays a card.</summary>
    private const int WinsPerCard = 5;

    /// <summary>The starters, and enough beside them to fuse.</summary>
    [Profile(Profiles.Believable)]
    [Profile(Profiles.Unlocked)]
    public static void Collect()
    {
        if (BattleCardStorage.LoadOwnedCards().Count >= BattleCardUtils.CardsToUnlockFusion)
            return;
        string[] won = ["giant_3", "morvath_leader_1", "wyzzor_2", "boss_veshkar_3", "attack_30", "range_20", "taskar_2"];
        Array.ForEach(won, id => BattleCardStorage.AddOwnedCard(id));
    }

    /// <summary>The level is the streak. The deck is the best twenty of the cards won by then.</summary>
    [BotStart(Level.GAME_TYPE.BATTLE_CARD)]
    public static void Start(int streak, int _ = 0)
    {
        Driver.Open(Driver.EmptyScene);
        CampaignWorkbench.Reach(RemoteData.passLevelUnlockBattleCard + 1 + streak);
        for (var i = 0; i < streak / WinsPerCard; i++)
            BattleCardStorage.ReceiveRandomCard();
        BattleCardUtils.SaveActiveCards(
            [.. BattleCardStorage.LoadOwnedCardDatas().OrderByDescending(card => card.rarity).Take(BattleCardUtils.MaxActiveCards)]);
        UserData.StreakBattleCard = streak;
        PlayModeUtils.PlayBattleCardMode();
    }

    [BotMove(Level.GAME_TYPE.BATTLE_CARD, EvenWhenIdle = true)]
    internal static bool CloseScrollAndPick()
    {
        if (BattleCardInGameV2.instance is not { IsClosing: false } pick)
            return Bot.Press(Sight.Find("StartBattle").OfType<Control>().FirstOrDefault());
        return Bot.Press(pick.items.Where(item => item.Active).MaxBy(item => Worth(item.CardData!)));
    }

    /// <summary>Takes a battle of cards past its scroll and the first cards, which lie over everything until one is taken.</summary>
    internal static void TakeTheOpeningCard()
    {
        var picked = false;
        Driver.Until(() =>
        {
            var offered = BattleCardInGameV2.instance is { IsClosing: false };
            picked |= CloseScrollAndPick() && offered;
            return picked && BattleCardInGameV2.instance is not { IsClosing: false };
        }, 5);
    }

    /// <summary>There is no statue to march on, so the army keeps together at home and goes out only to meet what has come.</summary>
    [BotMove(Level.GAME_TYPE.BATTLE_CARD, Order = 1)]
    internal static bool HoldTheLine()
    {
        const float NearHome = 40;
        var own = Game.Required.friendlyTeam;
        Commander.Buy();
        Commander.Take(own.enemyTeam.units.Exists(unit => unit.X - own.castle.X < NearHome) ? Team.Stance.ATTACK : Team.Stance.DEFEND);
        return true;
    }

    [Check]
    internal static void TheCatalogueCanFillEveryDeck()
    {
        var database = BattleCardDatabase.Instance!;
        foreach (var card in database.allCards)
        {
            var isSound = card.cardType == BattleCardType.Unit ? card.unitCount > 0 : card is { buffValue: > 0, icon: not null };
            if (!isSound || card.GetDisplayName() == "")
                Log.Fault($"The card {card.cardId} gives nothing or cannot be shown");
        }
        foreach (var rarity in Enum.GetValues<BattleCardRarity>().Where(rarity => database.GetCardsByRarity(rarity).Count == 0))
            Log.Fault($"There is no {rarity} card, so a fusion into one would give nothing");
    }

    [View(SCENE_NAME.BattleCard)]
    internal static void Scroll() => Bot.Start(Level.GAME_TYPE.BATTLE_CARD, 30);

    [View(nameof(BattleCardInGameV2))]
    internal static void Pick()
    {
        Scroll();
        Driver.Wait(1);
        Driver.Tap("StartBattle");
    }

    [View("BattleCard-restart")]
    internal static void Restart()
    {
        Pick();
        Driver.Tap("Offer1");
        Driver.Play("tap Pause\ntap Restart");
    }

    [View("BattleCard-countdown", Settle = 1.1f)]
    internal static void Countdown()
    {
        Scroll();
        for (var second = 0; second < 120 && !Sight.Shows($"\"{Terms.Get("cards_next_card")}\""); second++)
            Bot.Play(limit: 1);
    }

    [View("CardDeskV2-editing")]
    internal static void Editing()
    {
        Driver.Open(SCENE_NAME.MainMenu);
        Driver.Play("tap btnBattleCard\nwait 0.5\ntap Slot3\ntap Slot9");
    }

    // Only the starters, too few to fuse: the padlock on the Fusion button.
    [View("CardDeskV2-locked")]
    internal static void LockedDesk()
    {
        Driver.Open(SCENE_NAME.MainMenu);
        BattleCardStorage.ResetAll();
        Driver.Play("tap btnBattleCard\nwait 0.5");
    }

    [View(nameof(MergeCardV2))]
    internal static void Fusion()
    {
        Driver.Open(SCENE_NAME.MainMenu);
        BattleCardHelper.OpenMergeCard();
        Driver.Play("wait 0.5\ntap Fusable1\ntap Fusable3");
    }

    [View("MergeCardV2-locked")]
    internal static void LockedFusion()
    {
        Driver.Open(SCENE_NAME.MainMenu);
        BattleCardStorage.ResetAll();
        BattleCardHelper.OpenMergeCard();
    }

    [View(nameof(ResultMergeCardV2))]
    internal static void Fused()
    {
        Fusion();
        BattleCardUtils.ShowMergeSucess(BattleCardDatabase.Instance!.GetCardsByRarity(Legendary)[2]);
    }

    [View("ResultMergeCardV2-failed")]
    internal static void Failed()
    {
        Fusion();
        BattleCardUtils.ShowMergeLose();
    }

    private static float Worth(BattleCardData card) => card.cardType == BattleCardType.Unit
        ? card.unitCount * Unit.GetUnitData(card.unitType)!.cost
        : card.buffValue * Commander.WorthOf(Game.Required.friendlyTeam);
}
