/*
 * Runs the roster of unit kinds through staged battles and checks that they fight, die, are reused
 * from a pool, take buffs and upgrades, and balance against one another. Tests open an Arena,
 * place units on its left or right team, and poll a condition through Driver.Until, which also
 * advances the game. DoesItsJob, Slay and Numbers carry the life cycle test; the last test only
 * compares names in the term tables. The arena is cleared between kinds, because leftovers would
 * fight on and spoil the next measurement.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public class RosterTests
{
    /// <summary>
    /// Kinds that the loops leave out. MINER is not among them, so a test that cannot use miners
    /// excludes them itself.
    /// </summary>
    private static readonly Unit.Type[] NotFighters = [STATUE, BARRICADE, TASKAR_MINE, ARCHER_MINE];

    [GameTheory]
    [InlineData(1)]
    [InlineData(-1)]
    public void EveryKindDoesItsJobDiesAndIsReusedAsNew(int side)
    {
        Arena.Open();
        var team = side > 0 ? Arena.Left : Arena.Right;
        // Without mines a miner has nothing to dig, and it must pass the same test of harm as the
        // fighters.
        Game.Required.mines.Clear();
        team.Attack();
        foreach (var kind in Enum.GetValues<Unit.Type>().Except(NotFighters))
        {
            // The unit stands 3 from the middle on its own side: at -3 for side 1 and at 3 for
            // side -1.
            var first = Arena.Place(team, kind, -3 * side);
            var fresh = Numbers(first);
            DoesItsJob(first);
            (first.maxHealth, first.attackRange) = kind == MINER ? (first.maxHealth, first.attackRange) : (1, 0.1f);
            Slay(first);
            Arena.Clear();
            // The unit returns to the pool only when its corpse is gone; placing the next one
            // earlier would build another object and fail the check for sameness.
            Driver.Until(() => !first.Node.IsLive, 9, $"the corpse of {kind} to go");

            var second = Arena.Place(team, kind, -3 * side);
            Assert.Same(first, second);
            Assert.Equal(fresh, Numbers(second));
            DoesItsJob(second);
            Assert.True(second.skeletonAnimation.Visible, $"{kind} stays unseen");
            Arena.Clear();
        }
    }

    [GameFact]
    public void CardsBuffEveryKindOnceHoweverOftenTheyAreApplied()
    {
        var cards = new BattleCardContext();
        Arena.Open(cards);
        Level.gameType = Level.GAME_TYPE.BATTLE_CARD;
        // ToList places the units now. Left lazy, they would be placed inside the loop, after the
        // buffs were added, and the plain stats could not be read.
        var units = Enum.GetValues<Unit.Type>().Except(NotFighters).Select(kind => Arena.Place(Arena.Left, kind, 0)).ToList();
        cards.AddBuff(BattleCardBuffType.HpPercent, 0.5f, 0);
        cards.AddBuff(BattleCardBuffType.AttackPercent, 1, 0);
        foreach (var unit in units)
        {
            var (health, damage) = (unit.maxHealth, BlowOf(unit));
            // Half health shows that a buff keeps the share of health: 50 of 100 must become 75 of
            // 150.
            unit.health = health / 2;
            unit.LoadBuff();
            // The second call must change nothing: health 100 stays at 150 and does not grow to
            // 225.
            unit.LoadBuff();
            // These three kinds are expected to keep their plain health and damage.
            var isBuffed = unit.type is not (MINER or AKAGAMA or DIVINE_LANCER);
            Assert.Equal(
                (unit.type, isBuffed ? health * 1.5f : health, isBuffed ? damage * 2 : damage, 0.5f),
                (unit.type, unit.maxHealth, BlowOf(unit), unit.health / unit.maxHealth));
        }

        // The strength of a blow lies in a different member for some kinds; a healer's is the
        // amount it heals.
        static float BlowOf(Unit unit) =>
            unit switch
            {
                Wyzzor mage => mage.stunDamage, Solvane healer => healer.healAmount, Archer archer => archer.GetAttackDamage(),
                _ => unit.attackDamage,
            };
    }

    [GameFact]
    public void TheArmoryReachesThePlayerAloneAndDoesNotStayOnAPooledUnit()
    {
        Arena.Open();
        CampaignData.Load();
        // Sets each upgrade to 2 and saves, so that units placed afterwards find the same levels
        // in memory and in the save.
        foreach (var key in CampaignData.upgradeTitles.Keys)
            CampaignData.upgrades[key] = 2;
        CampaignData.Save();
        (Unit.Type Kind, Func<Unit, float> Stat, float Factor)[] cases =
        [
            (KELVORN, unit => unit.attackDamage, 1.6f), (KELVORN, unit => unit.health, 1.4f), (KELVORN, unit => unit.runningDrag, 0.9f),
            (TASKAR, unit => unit.health, 1.8f), (TASKAR, unit => ((Taskar)unit).spearDamage, 1.4f),
            (ARCHER, unit => ((Archer)unit).GetAttackDamage(), 1.6f), (WYZZOR, unit => ((Wyzzor)unit).stunDamage, 1.4f),
            (GIANT, unit => unit.health, 1.2f), (GIANT, unit => unit.attackDamage, 1.4f), (GIANT, unit => unit.runningDrag, 0.85f),
            (MINER, unit => ((Miner)unit).bagSize, 1.6f), (MINER, unit => ((Miner)unit).miningRate, 1.6f),
        ];
        foreach (var (kind, stat, factor) in cases)
        {
            // The upgraded unit is cleared before the plain one is placed, which may then be the
            // same pooled object. An upgrade that stayed on it would bring the ratio to about 1.
            var upgraded = stat(Arena.Place(Arena.Left, kind, 0));
            Arena.Clear();
            var plain = stat(Arena.Place(Arena.Right, kind, 0));
            Arena.Clear();
            Assert.True(MathF.Abs(upgraded / plain - factor) < 0.03f, $"{kind}: {upgraded} against {plain}");
        }
    }

    [GameFact]
    public void EveryFighterCanBreakABarricade()
    {
        Arena.Open();
        Game.Required.InitBarricade(Arena.Right);
        var barricade = Game.Required.barricades[0];
        Arena.Left.Attack();
        foreach (var kind in Enum.GetValues<Unit.Type>().Except([.. NotFighters, MINER, SOLVANE, ZOMBIE_VUSK, ZOMBIE_RIDER]))
        {
            // Full health again, so that a loss can only come from the kind now placed.
            barricade.health = barricade.maxHealth;
            Arena.Place(Arena.Left, kind, -6, depth: 0.8f);
            Driver.Until(() => barricade.health < barricade.maxHealth, 20, $"{kind} to hit the barricade");
            Arena.Clear();
            // A blow still on its way would otherwise land after the reset and count for the next
            // kind.
            Driver.Wait(1);
        }
        Assert.True(barricade.healthBar!.Node.Active);
        barricade.Damage(barricade.maxHealth, 1, null);
        Assert.Empty(Game.Required.barricades);
    }

    [GameFact]
    public void EachOfTheSoldiersHasAKindThatBeatsItForTheSameGold()
    {
        Arena.Open();
        (string Winner, string Loser)[] cases =
        [
            ("20 KELVORN", "10 ARCHER"), ("7 TASKAR", "20 KELVORN"), ("4 WYZZOR", "7 TASKAR"), ("10 ARCHER", "4 WYZZOR"),
            ("10 ARCHER", "3 GIANT"),
        ];
        foreach (var (winner, loser) in cases)
        {
            // The margins of three fights are added, so one narrow defeat may be made good: 4, -1
            // and 2 give 5, which passes.
            var margin = Enumerable.Range(0, 3).Sum(_ => Arena.Fight(Army.Parse(winner).Units, Army.Parse(loser).Units));
            Assert.True(margin > 0, $"{winner} lost to {loser}");
        }
    }

    /// <summary>
    /// The stats that a reused unit must share with a new one. Current health is included, so it
    /// must also come back unhurt.
    /// </summary>
    private static (Unit.Type, float, float, float, float, float) Numbers(Unit unit) =>
        (unit.type, unit.health, unit.maxHealth, unit.attackDamage, unit.attackRange, unit.runningDrag);

    /// <summary>
    /// Waits until the unit has done what its kind is for: a healer heals, a summoner summons, and
    /// the others hurt an enemy. A summoner that is not a zombie must do both.
    /// </summary>
    private static void DoesItsJob(Unit unit)
    {
        var (team, kind) = (unit.team, unit.type);
        if (unit is Solvane)
        {
            var patient = Arena.Dummy(team, 0);
            patient.health = 1;
            Driver.Until(() => patient.health > 1, 10, $"{kind} to heal");
            return;
        }
        var enemy = Arena.Dummy(team.enemyTeam, 0);
        // The unit itself is one of the troops, so more than one means that something was
        // summoned.
        if (unit is Summoner or Zombie { isSummoner: true })
            Driver.Until(() => HeldInPlace() && Arena.Troops(team).Count > 1, 20, $"{kind} to summon");
        if (unit is Zombie { isSummoner: true })
            return;

        // Whatever it has summoned must not do the harm for it.
        Driver.Until(() => Alone() && enemy.health < enemy.maxHealth, 20, $"{kind} to do harm");

        // Returns true only so that it can lead the condition: it then runs at each poll and puts
        // the enemy back at 0.
        bool HeldInPlace()
        {
            enemy.X = 0;
            return true;
        }

        bool Alone()
        {
            Arena.Troops(team).FindAll(other => other != unit).ForEach(other => other.RemoveWithoutKilling());
            return true;
        }
    }

    /// <summary>
    /// Strikes again at each poll until the unit is dead, since one blow need not be the end of it.
    /// </summary>
    private static void Slay(Unit unit) => Driver.Until(() =>
    {
        unit.Damage(100_000, -unit.directionFacing, null, isBlockable: false);
        return unit.IsDead();
    }, 3, $"{unit.type} to die");

    // A kind is called by one name on every screen that names it: its button, its unlocking, the guide, the camps and
    // the online army. The draft screens and a few goals keep the plain names of their own tables.
    [GameFact]
    public void EachKindHasOneNameWhereverItIsNamed()
    {
        Driver.Boot();
        Unit.Type[] kinds = [Unit.Type.MINER, Unit.Type.KELVORN, Unit.Type.ARCHER, Unit.Type.TASKAR, Unit.Type.WYZZOR, Unit.Type.GIANT];
        foreach (var language in Enum.GetValues<Language>())
        {
            Terms.Language = language;
            foreach (var kind in kinds)
            {
                var guide = kind == Unit.Type.ARCHER ? "guide_archer" : $"guide_{kind.ToString().ToLowerInvariant()}";
                // Terms that are missing drop out. The first line of the hud text, without its
                // bold tags, is needed and makes the count at least 1; a differing name makes it
                // 2.
                var names = new[] { $"unlocked_{kind}", $"survival_unit_{kind}", $"online_unit_{kind}", guide }
                    .Select(term => Terms.TryGet(term, out var name) ? name : null).OfType<string>()
                    .Append(Terms.Get($"hud_about_{kind}").Split('\n')[0].Replace("<b>", "").Replace("</b>", ""))
                    .Distinct();
                Assert.Equal((language, kind, 1), (language, kind, names.Count()));
            }
        }
    }
}
