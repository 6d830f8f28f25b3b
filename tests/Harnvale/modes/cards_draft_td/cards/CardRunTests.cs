/*
 * Checks the card mode from its streak tables and wave builder up to picks made in a running
 * battle. The battle tests begin with OpenFirstPick, which returns while the first offer is open
 * and the clock stands at 0; tapping an offer lets play go on. Deal changes the saved deck, but
 * the run draws from its own, so Run.InitRunDeck has to follow before the new cards can be
 * offered. A time scale of 0 is also how the tests notice that a later pick has opened.
 */
using static Harnvale.BattleCardWaveGenerator;
using static Harnvale.LevelUnitRole;

namespace Harnvale.Tests;

public class CardRunTests
{
    private static BattleCardLv Run => (BattleCardLv)Level.Required;

    [GameFact]
    public void TheStreakSetsTheGoldTheEnemyDeckAndThePenalty()
    {
        (int Streak, int Gold, int[] Deck, int AfterLoss)[] cases =
        [
            (0, 800, [15, 4, 1, 0], 0), (5, 1000, [13, 5, 2, 0], 4), (14, 1200, [11, 6, 3, 0], 13), (15, 1400, [10, 6, 3, 1], 13),
            (35, 1900, [6, 6, 7, 1], 32), (65, 2800, [2, 4, 7, 7], 62), (94, 3400, [1, 2, 7, 10], 91), (500, 3800, [1, 2, 6, 11], 497),
        ];
        foreach (var (streak, gold, counts, afterLoss) in cases)
        {
            Assert.Equal(gold, GetStartingGold(streak));
            // Distinct makes a repeated card show up as a missing one, since the expected counts
            // of each row add up to 20, as in 10 + 6 + 3 + 1 at streak 15.
            var deck = EnemyBattleCardGenerator.GenerateEnemyDeck(streak).Distinct().ToList();
            Assert.Equal(counts, Enum.GetValues<BattleCardRarity>().Select(rarity => deck.Count(card => card.rarity == rarity)));
            UserData.StreakBattleCard = streak;
            // The penalty grows with the streak: 14 falls to 13, 15 to 13 and 35 to 32, while 0
            // stays at 0.
            BattleCardHelper.LoseStreak();
            Assert.Equal(afterLoss, UserData.StreakBattleCard);
        }
    }

    [GameFact]
    public void WavesAreCutDownAndHoldOneHeavyUnitAtMost()
    {
        (int Tier, int Wave, LevelUnitRole[] Roles)[] cases =
        [
            (0, 0, [MeleeLv1]), (3, 0, [MeleeLv2]), (5, 3, [MeleeLv3, RangedLv1, SummonLv1, TankLv2]),
            (11, 2, [MeleeLv3, MeleeLv3, RangedLv1, SummonLv1, SupportLv1, GiantLv2]),
        ];
        // Entries are spread out by their count and turned back into roles, so the check holds
        // whichever kind was chosen from a role's pool.
        foreach (var (tier, wave, roles) in cases)
            Assert.Equal(roles, BuildWaveForTier(tier, wave, 0)
                .SelectMany(entry => Enumerable.Repeat(RoleOf(entry.unitType), entry.count)));
        Assert.Equal([6, 6, 6, 6, 3], GenerateAllWaves(100)[2].units.Select(entry => entry.unitLevel));
        // A role without kinds, and a count below one, add nothing.
        List<UnitSpawn> none = [];
        Spawn(none, new Dictionary<Unit.Type, float>(), 4, 1);
        Spawn(none, SupportLv1, 0, 1);
        Assert.Empty(none);

        // Single also demands that a kind sits in exactly one role's pool; a kind listed under two
        // roles would throw here.
        static LevelUnitRole RoleOf(Unit.Type type) =>
            Enum.GetValues<LevelUnitRole>().Single(role => UnitHelper.GetPoolByRole(role).ContainsKey(type));
    }

    [GameFact]
    public void APickBringsItsUnitsFreeAndABuffReachesThoseOnTheField()
    {
        OpenFirstPick("kelvorn_3");
        var team = Game.Required.friendlyTeam;
        Driver.Tap("Offer1");
        // 800 is the full starting gold of streak 0, so the three units cost nothing. The hero
        // already on the field is not counted as a KELVORN.
        Assert.Equal((3, 800), (team.NumberOfUnitsOfType(Unit.Type.KELVORN), team.gold));
        var soldier = team.units.First(unit => unit.type == Unit.Type.KELVORN);
        var health = soldier.maxHealth;

        // The health card must be in the run's deck before the next pick opens, and the soldier's
        // health was read beforehand, so the factor of 1.3 is measured on a unit already fielded.
        Deal("health_30");
        Run.InitRunDeck();
        Driver.Until(() => Game.Required.enemyTeam.population > 0, 6);
        // An army that holds its line never reaches an archer, and the wave would not end.
        team.Attack();
        Driver.Until(() => Clock.TimeScale == 0, 120);
        Driver.Tap("Offer4");
        Assert.Equal(1.3f * health, soldier.maxHealth, 0.01f);
    }

    [GameFact]
    public void ABuffReachesTheHeroThatStoodOnTheFieldBeforeTheRunBegan()
    {
        OpenFirstPick("attack_30");
        var hero = Assert.Single(Game.Required.friendlyTeam.units.OfType<KelvornHero>());
        var attack = hero.attackDamage;
        Driver.Tap("Offer1");
        Assert.Equal(1.3f * attack, hero.attackDamage, 0.01f);
    }

    [GameFact]
    public void AMissedPickGivesNoCardButTheWaveStillComes()
    {
        OpenFirstPick("kelvorn_3");
        // The pick is left open. The wave must hold off for 18.5 seconds and arrive within the
        // next 2.
        Driver.Wait(18.5f);
        Assert.Equal(0, Game.Required.enemyTeam.population);
        Driver.Until(() => Game.Required.enemyTeam.population > 0, 2);
        // This tap comes too late: it sets the clock running again but fields nobody.
        Driver.Tap("Offer1");
        Driver.Until(() => Clock.TimeScale == 1, 1);
        Assert.Equal(0, Game.Required.friendlyTeam.NumberOfUnitsOfType(Unit.Type.KELVORN));
    }

    [GameFact]
    public void NoPickOpensAfterADefeat()
    {
        OpenFirstPick("giant_3");
        Driver.Tap("Offer1");
        Game.Required.friendlyTeam.Attack();
        // The label shows that another pick is on its way, so the defeat falls while one is
        // pending.
        Driver.Until("\"Next card\"", 120);
        Game.Required.friendlyStatue.health = 0;
        Driver.Wait(12);
        Assert.Null(BattleCardInGameV2.instance);
        Assert.Equal(1, Clock.TimeScale);
    }

    /// <summary>
    /// Twenty copies of one card make the offers predictable, whichever slot is tapped.
    /// </summary>
    private static void Deal(string cardId) =>
        BattleCardUtils.SaveActiveCards([.. Enumerable.Repeat(BattleCardDatabase.Instance!.GetCardById(cardId)!, 20)]);

    /// <summary>
    /// The deck is replaced after the level has started and before StartBattle is tapped, because
    /// the first offer is drawn from the run's deck.
    /// </summary>
    private static void OpenFirstPick(string cardId)
    {
        Bot.Start(Level.GAME_TYPE.BATTLE_CARD, 0);
        Driver.Wait(1);
        Deal(cardId);
        Run.InitRunDeck();
        Driver.Tap("StartBattle");
        Driver.Until(() => Clock.TimeScale == 0, 1);
    }
}
