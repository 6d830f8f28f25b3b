/*
 * Builds weighted pools of survival cards and draws from them for either side. The streak's tier
 * and indexRound select a string of percentages, which sets how many unlocked cards of each rarity
 * enter a pool and what each weighs. The parameterless GetItem only draws the player's offer,
 * while SetEnemyItem and EnemyGetStarterItem also apply their card to the enemy team and show it.
 * The wave index must be set before a draw, as ShowItemForWave does.
 */
using static Harnvale.Unit.Type;

namespace Harnvale;

// The decks, and how each side draws from them.
public sealed partial class SurvivalGM
{
    /// <summary>
    /// Earlier kinds win: PickStrongestSummon goes through this order and not through any measure
    /// of strength.
    /// </summary>
    public static readonly Unit.Type[] ENEMY_UNIT_PRIORITY = [GIANT, WYZZOR, TASKAR, KELVORN, ZEUS, ARCHER, SOLVANE, MINER];

    private const string OnlyCommon = "100,0,0,0";
    /// <summary>
    /// Against an enemy population of 20 the limit is 13, so 12 friendly units count as far behind
    /// and 14 do not.
    /// </summary>
    private const float FarAhead = 0.65f;

    /// <summary>The size of a side's pool at 100 %.</summary>
    public int maxItem = 10;
    public DicSurvivalItem dicItems = LoadDecks();
    public SurvivalItemSO adsItem = LoadCards("survival/ad_cards");
    public SurvivalStreakConfigSO streakConfig = Content.Load<SurvivalStreakConfigSO>("survival/tiers");

    public static int GetCurrentStreak() => SurvivalConFig.GetCurStreak();

    public static bool IsItemUnlocked(SurvivalItemData item) => item.minStreakRequired <= 0 || GetCurrentStreak() >= item.minStreakRequired;

    /// <summary>
    /// Gives one share for each RARITY, in enum order. A missing or unreadable part counts as 0, so
    /// "78,15" becomes 78, 15, 0, 0.
    /// </summary>
    public static int[] ParsePercents(string text)
    {
        var parts = text.Split(',');
        return [.. Enum.GetValues<RARITY>().Select(rarity =>
            int.TryParse(parts.ElementAtOrDefault((int)rarity), out var share) ? share : 0)];
    }

    /// <summary>
    /// Reorders the passed list itself and returns it, so callers must hand over a list they own.
    /// Eligible builds a new one on each call, which keeps the decks in order.
    /// </summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = Dice.Range(0, last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }
        return list;
    }

    /// <summary>An enemy far ahead in numbers strengthens its units; otherwise it adds to them.</summary>
    public static SurvivalItemType GetPreferredEnemyItemType() =>
        Game.instance is { } game && game.friendlyTeam.militaryPopulation < FarAhead * game.enemyTeam.militaryPopulation
            ? SurvivalItemType.LEVEL
            : SurvivalItemType.SUMMON;

    /// <summary>
    /// Kinds absent from ENEMY_UNIT_PRIORITY are reached only when no listed kind is among the
    /// candidates, and then by a random pick. SetEnemyItem calls this only with a list that has
    /// cards.
    /// </summary>
    public static SurvivalItemData PickStrongestSummon(List<SurvivalItemData> candidates) =>
        ENEMY_UNIT_PRIORITY.SelectMany(type => candidates.Where(card => card.unitType == type)).FirstOrDefault() ?? Dice.Pick(candidates);

    public string GetPercentStr(bool isFriend)
    {
        if (streakConfig.GetTierForStreak(GetCurrentStreak()) is { } tier)
            return isFriend ? tier.GetFriendPercent(indexRound) : tier.GetEnemyPercent(indexRound);
        Log.Warning("[SurvivalGM] Không tìm thấy tier phù hợp trong streakConfig.");
        return OnlyCommon;
    }

    public WeightedRandomList<SurvivalItemData> GetListRdITems(bool isFriend)
    {
        var pool = new WeightedRandomList<SurvivalItemData>();
        foreach (var (rarity, percent) in ParsePercents(GetPercentStr(isFriend)).Index())
        {
            // The percentage acts twice, on the number of cards and on the weight of each. With
            // maxItem at 10 and full decks, "40,30,20,10" admits 4, 3, 2 and 1 cards, so commons
            // hold 160 of a total weight of 300. A share of 0 admits none.
            foreach (var card in ShuffleList(Eligible((RARITY)rarity, isFriend)).Take(Maths.Round(percent / 100f * maxItem)))
                pool.Add(card, percent);
        }
        return pool;
    }

    /// <summary>The cards of a wave's offer: three different ones, or as many as there are.</summary>
    public List<SurvivalItemData> GetItem()
    {
        var pool = GetListRdITems(isFriend: true);
        List<SurvivalItemData> offer = [];
        while (offer.Count < OfferSize && pool.Count > 0)
        {
            offer.Add(pool.GetRandomItem()!);
            // Taking the drawn card out of the pool prevents repeats and ends the loop early when
            // the pool is smaller than the offer.
            pool.Remove(offer[^1]);
        }
        return offer;
    }

    public List<SurvivalItemData> GetCommonOnlyItems() => [.. ShuffleList(Eligible(RARITY.COMMON, isFriend: true)).Take(OfferSize)];

    public SurvivalItemData? GetAdsItem() => adsItem.items.Count > 0 ? Dice.Pick(adsItem.items) : null;

    public void SetEnemyItem()
    {
        var pool = GetListRdITems(isFriend: false);
        if (pool.Count == 0)
        {
            Log.Warning("[SurvivalGM] SetEnemyItem: pool rỗng!");
            return;
        }
        // The preferred type only narrows the choice. If the pool has no card of that type, any
        // card in it may come by weight; among LEVEL cards the weights are ignored.
        var preferred = GetPreferredEnemyItemType();
        var candidates = pool.Entries.Select(entry => entry.item).Where(card => card.type == preferred).ToList();
        if (candidates.Count == 0)
            GiveToEnemy(pool.GetRandomItem()!);
        else
            GiveToEnemy(preferred == SurvivalItemType.LEVEL ? Dice.Pick(candidates) : PickStrongestSummon(candidates));
    }

    public void EnemyGetStarterItem()
    {
        // The starter skips the percentages and the preferred type: any unlocked common card that
        // the enemy may have can come.
        var candidates = Eligible(RARITY.COMMON, isFriend: false);
        if (candidates.Count == 0)
        {
            Log.Warning("[SurvivalGM] EnemyGetStarterItem: Không có COMMON item nào cho enemy.");
            return;
        }
        var card = Dice.Pick(candidates);
        GiveToEnemy(card);
        Log.Info($"[SurvivalGM] Enemy starter item: {card.title} ({card.rarity})");
    }

    private static SurvivalItemSO LoadCards(string table) => new() { items = [.. Content.Table<SurvivalItemData>(table).Values] };

    /// <summary>
    /// A rarity without cards gets no entry, which Eligible treats as an empty deck.
    /// </summary>
    private static DicSurvivalItem LoadDecks()
    {
        var decks = new DicSurvivalItem();
        foreach (var deck in LoadCards("survival/cards").items.GroupBy(card => card.rarity))
            decks[deck.Key] = new SurvivalItemSO { items = [.. deck] };
        return decks;
    }

    private List<SurvivalItemData> Eligible(RARITY rarity, bool isFriend) =>
        dicItems.GetValueOrDefault(rarity)?.items.FindAll(card => IsItemUnlocked(card) && (isFriend || !card.isNotEnemy)) ?? [];

    /// <summary>
    /// The team overload of GetItem applies the card, unlike the parameterless one, which only
    /// draws an offer.
    /// </summary>
    private void GiveToEnemy(SurvivalItemData card)
    {
        GetItem(Game.Required.enemyTeam, card);
        ShowItemEnemy(card);
    }
}
