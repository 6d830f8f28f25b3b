/*
 * Checks how battle cards are named, stored, decked, fused, edited, unlocked and drawn. The
 * storage tests write through Own or straight to a Prefs key, then read back through the Load
 * methods, so text of an older or broken shape can be fed in. The active deck is also held in a
 * cache: a test that writes ACTIVE_CARDS_KEY after a deck has been loaded calls
 * ClearActiveCardsCache, or LoadActiveCards could answer from the old deck. The fusion and editor
 * tests boot the game first, because they drive its screens.
 */
using static Harnvale.BattleCardRarity;
using static Harnvale.BattleCardStorage;
using static Harnvale.BattleCardUtils;

namespace Harnvale.Tests;

public class CardCollectionTests
{
    [GameFact]
    public void ACardNamesItsUnitsInThePlayersLanguage()
    {
        var archers = new BattleCardData { unitType = Unit.Type.ARCHER, unitCount = 3 };
        var taskars = new BattleCardData { unitType = Unit.Type.TASKAR, unitCount = 2 };
        Assert.Equal(("3 Archers", "2 Taskars"), (archers.GetDisplayName(), taskars.GetDisplayName()));
        // The same two cards are asked again, so the name must be looked up at the call and not
        // kept from the first one. The plural "s" belongs to the English form: "2 Taskars" becomes
        // "2 Taskar".
        Terms.Language = Language.Vietnamese;
        Assert.Equal(("3 Cung thủ", "2 Taskar"), (archers.GetDisplayName(), taskars.GetDisplayName()));
    }

    [GameFact]
    public void StartersAreDealtOnceAndOlderOrBrokenSavesAreRead()
    {
        var starters = LoadOwnedCardDatas();
        Assert.Equal(20, starters.Count);
        Assert.All(starters, card => Assert.True(card.rarity <= Rare));
        Assert.Matches("""^\{"items":\[\{"instanceId":"[0-9a-f-]{36}","cardId":"\w+"\},""", Prefs.GetString(KEY_OWNED_CARDS));

        // An emptied collection must stay empty; if the load took it for a new player, the
        // starters would be dealt a second time.
        SaveOwnedCardInstances([]);
        Assert.Empty(LoadOwnedCards());

        // The older shape lists bare card ids. Each of the three gets its own instance id, and the
        // second load must return the same ids, so the migrated form has to be written back.
        // LoadOwnedCardDatas then drops "retired", which has no card, leaving 2.
        Prefs.SetString(KEY_OWNED_CARDS, """{"items":["archer_1","archer_1","retired"]}""");
        var migrated = LoadOwnedCards().ConvertAll(copy => copy.instanceId);
        Assert.Equal(3, migrated.Distinct().Count());
        Assert.Equal(migrated, LoadOwnedCards().Select(copy => copy.instanceId));
        Assert.Equal(2, LoadOwnedCardDatas().Count);

        Prefs.SetString(KEY_OWNED_CARDS, "not json");
        Assert.Empty(LoadOwnedCards());
        // A failed read leaves the stored text as it was instead of replacing it with an empty
        // list.
        Assert.Equal("not json", Prefs.GetString(KEY_OWNED_CARDS));
    }

    [GameFact]
    public void AShortEmptyOrBrokenDeckFillsUpFromTheCollectionAndThenTheCatalogue()
    {
        Own(12, "giant_3");
        // The padded id still counts, while the empty and unknown ones are dropped: 2 saved Epics,
        // then the 12 owned Legendaries, then 6 different catalogue cards of at most Rare make 20.
        Prefs.SetString(ACTIVE_CARDS_KEY, """{"ids":["wyzzor_2"," wyzzor_2 ","","retired"]}""");
        var deck = LoadActiveCards();
        Assert.Equal([Epic, Epic, .. Enumerable.Repeat(Legendary, 12)], deck.Take(14).Select(card => card.rarity));
        Assert.Equal(6, deck.Skip(14).Distinct().Count(card => card.rarity <= Rare));

        SaveActiveCards([]);
        Assert.Equal(20, LoadActiveCards().Count);

        Prefs.SetString(ACTIVE_CARDS_KEY, "{");
        ClearActiveCardsCache();
        Assert.Equal(20, LoadActiveCards().Count);
    }

    [GameFact]
    public void FusionSpendsThreeCardsAndLeavesAFullDeck()
    {
        Driver.Boot();
        // Three cards out of 22 would leave 19, too few for a deck of 20. The 23 giants would
        // leave enough, so it is their Legendary rarity that rules them out.
        Own(22, "archer_1");
        Assert.False(BattleCardHelper.CanMergeCard());
        Own(23, "giant_3");
        Assert.False(BattleCardHelper.CanMergeCard());

        Own(60, "archer_1");
        BattleCardHelper.OpenMergeCard();
        // Two cards already show a chance of 50%, but the fuse button stays disabled until the
        // third is in.
        Driver.Play("wait 0.5\ntap Fusable1\ntap Fusable2\nuntil \"50%\" 1\nexpect disabled cards_fuse");
        var screen = MergeCardV2.instance!;
        for (var fusion = 0; fusion < 12; fusion++)
        {
            screen.AutoFillMergeCards();
            screen.ExecuteMerge();
            Assert.Equal(20, LoadActiveCards().Count);
        }
        // Twelve fusions spend 36 of the 60 archers.
        Assert.Equal(24, GetOwnedCardCount("archer_1"));
        // The outcome is random, so the count of Rare results out of 12 is checked as a range.
        Assert.InRange(LoadOwnedCardDatas().Count(card => card.rarity == Rare), 5, 11);
    }

    [GameFact]
    public void TheEditorTiesEachSlotToOneCopyAndAFullDeckRefusesMore()
    {
        Driver.Boot();
        Own(21, "archer_1");
        ShowCardDeck();
        var desk = CardDeskV2.instance!;
        var archer = desk.GetActiveCards()[0];
        // Index 20 is the 21st copy, the one outside the deck, so this click asks for a card too
        // many and must be refused.
        desk.OnCardClickedFromAll(20, archer);
        Driver.Until("\"Deck is full (20 cards)\"");
        // These three clicks take the deck from 20 to 19. The copies share one card id, so the
        // clicked index has to tell them apart.
        desk.OnCardClickedFromAll(4, archer);
        desk.OnCardClickedFromActive(5, archer);
        desk.OnCardClickedFromAll(5, archer);
        Assert.Equal(19, desk.GetActiveCardCount());
        desk.Close();
        // A deck of 19 closed in the editor is not topped up here, unlike the empty and unreadable
        // decks in the fill-up test.
        Assert.Equal(19, LoadActiveCards().Count);

        desk.ResetAllCards();
        Assert.Equal((20, 20), (LoadOwnedCards().Count, desk.GetActiveCardCount()));
    }

    [GameFact]
    public void ASwapInTheEditorOutlastsAFusionsReloadAndAnUnclosedEditor()
    {
        Driver.Boot();
        Own(20, "archer_1");
        AddOwnedCard("giant_3");
        // Storing twenty archers fixes the deck, which leaves the giant as the spare copy at index
        // 20.
        Prefs.SetJson(ACTIVE_CARDS_KEY, new CardIdList { ids = [.. Enumerable.Repeat("archer_1", 20)] });
        ClearActiveCardsCache();
        ShowCardDeck();
        var desk = CardDeskV2.instance!;
        var giant = BattleCardDatabase.Instance!.GetCardById("giant_3")!;
        // A slot has to be freed first, since a full deck refuses the giant.
        desk.OnCardClickedFromActive(0, desk.GetActiveCards()[0]);
        desk.OnCardClickedFromAll(20, giant);

        desk.RefreshAfterMerge();
        Assert.True(desk.IsCardActive(giant));
        // The editor has not been closed, so finding the giant after the cache is dropped shows
        // that the swap itself was stored.
        ClearActiveCardsCache();
        Assert.Contains(giant, LoadActiveCards());
    }

    [GameFact]
    public void SoulsUnlockACardOnlyOnceAndOnlyWhenTheySuffice()
    {
        var collection = new BattleCardCollection(BattleCardDatabase.Instance);
        collection.AddSouls(99);
        Assert.False(collection.TryUnlockCard("taskar_2"));
        collection.AddSouls(1);
        // 100 souls are enough for taskar_2, so archer_1 is refused for being unlocked already,
        // and the refusal costs nothing: the next unlock still finds its 100.
        Assert.False(collection.TryUnlockCard("archer_1"));
        Assert.True(collection.TryUnlockCard("taskar_2"));
        Assert.Equal(0, collection.GetSouls());
        // A new collection object can know of the unlock only from what was stored.
        Assert.True(new BattleCardCollection(BattleCardDatabase.Instance).IsCardUnlocked("taskar_2"));
    }

    [GameFact]
    public void ASeededPileRepeatsItselfAndTakesItsUsedCardsBackWhenShort()
    {
        var cards = BattleCardDatabase.Instance!.allCards[..8];
        BattleCardDeck[] twins = [new(), new()];
        foreach (var deck in twins)
        {
            deck.Initialize(cards, seed: 7);
            for (var turn = 0; turn < 2; turn++)
            {
                deck.DrawCards(4);
                Assert.NotNull(deck.AutoSelectRandom());
            }
            // One card may be taken from a draw, and AutoSelectRandom has taken it. Two turns use
            // 2 of the 8 cards, and the unpicked ones return, which leaves 6.
            Assert.Null(deck.SelectCard(0));
            Assert.Equal((6, 2), (deck.RemainingCardCount, deck.UsedCardCount));
            // Seven cards are more than the 6 remaining, so the used ones must come back into the
            // pile, without giving a card twice.
            Assert.Equal(7, deck.DrawCards(7).Distinct().Count());
        }
        Assert.Equal(twins[0].CurrentDrawnCards, twins[1].CurrentDrawnCards);
    }

    /// <summary>
    /// Replaces the whole collection with copies of one card. The flag marks the starters as dealt,
    /// so that a later load keeps exactly these copies.
    /// </summary>
    private static void Own(int copies, string cardId)
    {
        Prefs.SetInt(KEY_OWNED_INITIALIZED, 1);
        SaveOwnedCardInstances([.. Enumerable.Range(0, copies).Select(_ => new OwnedCardInstance(cardId))]);
    }
}
