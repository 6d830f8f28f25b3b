/*
 * Runs the card round between waves. OfferCards draws for the player and opens the popup, and a
 * pick, a timeout or an empty draw all end in OnCardPicked. That plays the player's card, lets the
 * computer pick and play its own, and then continues the battle through the callback. Each side
 * draws from its own shuffled pile, and card effects pass through its context, from which the
 * pending methods take them.
 */
namespace Harnvale;

// How each side comes by a card, and what the card then brings.
public sealed partial class BattleCardLv
{
    /// <summary>The share of a unit card that the computer receives.</summary>
    public const float EnemyCardUnitSpawnMultiplier = 0.35f;

    public const int MaxEnemyCardUnitsPerType = 3;

    /// <summary>Real seconds that the player has for a pick.</summary>
    public const float CARD_SELECTION_TIMEOUT = 15;

    private const int EnemyCardsToChoose = 3;

    private List<BattleCardData> _runDeck = [];
    private List<BattleCardData> _enemyRunDeck = [];
    /// <summary>
    /// Set once a round is settled, so a pick and a timeout can't both count.
    /// </summary>
    private bool _hasProcessedCardSelection;
    private Tween? _cardSelectionTimeoutTween;

    /// <summary>Each rarity is twice as likely to be chosen as the one below it.</summary>
    public static BattleCardData? PickBestCard(List<BattleCardData> candidates)
    {
        if (candidates.Count <= 1)
            return candidates.FirstOrDefault();
        // Rarities 0 and 2 weigh 1 and 4, together 5. A roll of 0.5 gives 2.5; the first card
        // leaves 1.5, the second takes it below 0 and is chosen.
        var share = Dice.Value * candidates.Sum(WeightOf);
        // The fallback covers rounding that leaves a little of the share after the last card.
        return candidates.Find(card => (share -= WeightOf(card)) <= 0) ?? candidates[0];

        // Rests on the numeric values of the rarities: one step up doubles the weight.
        static int WeightOf(BattleCardData card) => 1 << (int)card.rarity;
    }

    public void InitRunDeck() => _runDeck = BattleCardUtils.Shuffled(BattleCardUtils.LoadActiveCards());

    public void InitEnemyRunDeck() => _enemyRunDeck = BattleCardUtils.Shuffled(Battle.enemyDeck);

    public List<BattleCardData> DrawFromRunDeck(int count)
    {
        // A pile that is too short is replaced, not topped up: with 3 cards left and 4 wanted,
        // those 3 are dropped and a newly shuffled deck is used.
        if (_runDeck.Count < count)
            InitRunDeck();
        return TakeFrom(_runDeck, count);
    }

    public void ShowCardSelection() => OfferCards(StartDelayThenNextWave);

    public void ShowCardPopup(List<BattleCardData> cards, Action onComplete)
    {
        // Only a pick closes the popup, so one without cards would hold the battle for ever.
        if (cards.Count == 0)
        {
            OnCardPicked(null, onComplete);
            return;
        }
        var popup = UISupport.CreatePopup<BattleCardInGameV2>();
        popup.ShowWithCards(cards, card => OnCardPicked(card, onComplete));
        // A countdown from an earlier offer would otherwise end this one too soon.
        _cardSelectionTimeoutTween?.Kill();
        // Runs from 15 to 0 in as many unscaled seconds and feeds the popup's clock. Running out
        // counts as a pick of no card.
        _cardSelectionTimeoutTween = Tween.Value(CARD_SELECTION_TIMEOUT, 0, CARD_SELECTION_TIMEOUT, popup.ShowTimeLeft)
            .Eased(Ease.Linear).Unscaled().OwnedBy(this).OnComplete(() =>
            {
                Log.Warning("[BattleCardLv] Card pick timeout — auto skip");
                OnCardPicked(null, onComplete);
            });
    }

    public void OnCardPicked(BattleCardData? card, Action onComplete)
    {
        if (_hasProcessedCardSelection)
            return;
        (_isWaitingForCard, _hasProcessedCardSelection) = (false, true);
        _cardSelectionTimeoutTween?.Kill();
        _cardSelectionTimeoutTween = null;
        if (card != null)
        {
            Play(card, Battle.friendlyTeam);
            // Must follow Play, which is what puts the units into the context.
            SpawnPendingUnits();
            BattleCardLvUI.instance?.AddActiveCard(card);
        }
        // Comes after the spawn, so the attack order is given once the new units have been built.
        if (cacheStance == Team.Stance.ATTACK)
            Hud.instance?.ForceAttack();
        // The computer gets its card even when the player took none.
        EnemySelectCard();
        // Last, so both cards have been played before the battle moves on.
        onComplete();
    }

    public void EnemySelectCard()
    {
        // Refills only an empty pile, unlike the player's, so its last draw may offer fewer than
        // three cards.
        if (_enemyRunDeck.Count == 0)
            InitEnemyRunDeck();
        if (PickBestCard(TakeFrom(_enemyRunDeck, EnemyCardsToChoose)) is { } card)
            Play(card, Battle.enemyTeam);
    }

    public void ApplyPendingEffects()
    {
        var team = Battle.friendlyTeam;
        team.AddGold(Math.Max(CardContext.ConsumePendingGold(), 0));
        // Taken once before the loop, so every living unit gets the same share.
        var share = CardContext.ConsumePendingHeal();
        foreach (var unit in team.units.Where(unit => share > 0 && !unit.IsDead()))
            unit.health = MathF.Min(unit.health + share * unit.maxHealth, unit.maxHealth);
    }

    public void SpawnPendingUnits()
    {
        foreach (var (type, count) in CardContext.ConsumePendingUnits())
        {
            for (var i = 0; i < count; i++)
                Battle.friendlyTeam.BuildUnit(type);
        }
    }

    public void SpawnEnemyPendingUnits()
    {
        // A card for 2 units gives 0.7, raised to 1; 6 give 2.1, cut to 2; 20 give 7, held at 3.
        foreach (var (type, count) in EnemyCardContext.ConsumePendingUnits())
            SpawnEnemies(type, Math.Clamp((int)MathF.Floor(count * EnemyCardUnitSpawnMultiplier), 1, MaxEnemyCardUnitsPerType));
    }

    /// <summary>
    /// Takes cards off the front of the caller's own list. A short pile gives what it has.
    /// </summary>
    private static List<BattleCardData> TakeFrom(List<BattleCardData> pile, int count)
    {
        var taken = pile.Take(count).ToList();
        pile.RemoveRange(0, taken.Count);
        return taken;
    }

    /// <summary>
    /// The flags must be set before the popup call: an empty draw settles the round at once, and
    /// OnCardPicked would ignore it if the last round still counted as settled.
    /// </summary>
    private void OfferCards(Action onComplete)
    {
        (_isWaitingForCard, _hasProcessedCardSelection) = (true, false);
        ShowCardPopup(DrawFromRunDeck(BattleCardLevelUtils.CardsToChoose), onComplete);
    }

    private void Play(BattleCardData card, Team side)
    {
        BattleCardEffectHandler.ApplyCardEffect(card, CardContextOf(side));
        // Units already on the field reload their buffs only after the context holds the new card.
        side.units.ForEach(unit => unit.LoadBuff());
    }
}
