/*
 * Plays time attack and shadow tower battles through to their end and fields the kinds of unit
 * their waves can hold. The tests put no army on the player's side: Guarded refills the friendly
 * statue and Slay removes enemies. Both return true so that they can stand in a Driver.Until
 * condition, where they act at each check before the winner is read. Destroying the enemy statue
 * early shows that the win depends on the wave timer instead.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public sealed class ChallengeBattleTests
{
    private static Game Battle => Game.Required;

    private static string WaveShown => Sight.TextOf(Sight.Find("Wave").Single());

    [GameFact]
    public void TimeAttackWavesComeAsTheLastOneThinsAndOnlyTheClockWins()
    {
        Bot.Start(Level.GAME_TYPE.TIME_ATTACK, 0);
        Assert.Equal(2000, Battle.friendlyTeam.gold);
        Assert.False(Battle.friendlyStatue.isPassiveIncomeEnabled);
        // Thirty seconds with the clock stopped must bring no wave, so the countdown follows game
        // time and not real time.
        Clock.TimeScale = 0;
        Driver.Wait(30);
        Assert.Equal("0", WaveShown);
        Clock.TimeScale = 1;

        // Six guards hold the second wave back until one of them falls.
        for (var i = 0; i < 6; i++)
            Battle.enemyTeam.BuildUnit(KELVORN);
        Driver.Until(() => WaveShown == "1", 16);
        Slay(unit => unit.type != KELVORN);
        // Eight seconds is longer than the 7 in which the next wave must follow once a guard has
        // fallen, so the wait shows that the six guards really hold it back.
        Driver.Wait(8);
        Assert.Equal((6, "1"), (Battle.enemyTeam.militaryPopulation, WaveShown));
        Slay(unit => unit.type == KELVORN, 1);
        Driver.Until(() => WaveShown == "2", 7);

        Battle.enemyStatue.Damage(1e6f, 1, null);
        Driver.Until(() => Guarded() && Battle.winningTeam != null, 120);
        Assert.True(Battle.HasPlayerWon);
        // 120 seconds is the survival time of streak 0; the win may not come sooner, although the
        // enemy statue fell long before.
        Assert.InRange(Level.Required.spawnGroupTimer, 120, 122);
        // The friendly statue falls after the win is settled, which must not turn it into a loss.
        Battle.friendlyStatue.Damage(1e6f, 1, null);
        Driver.Until("WinMenu", 5);
        Assert.Equal((1, 1), (AttackTimeStreakData.CurrentStreak, AttackTimeStreakData.BestStreak));
    }

    [GameFact]
    public void ATowerFloorFallsOnlyOnceItsLastWaveHasComeAndGone()
    {
        Bot.Start(Level.GAME_TYPE.SHADOW_TOWER, 7);
        var tower = (ShadowTowerLv)Level.Required;
        Assert.Contains(tower.timeForSunToSet, (float[])[121, 161]);
        Assert.Equal(tower.friendlyTeam.startingGold, Battle.friendlyTeam.gold);
        Assert.False(Battle.friendlyStatue.isPassiveIncomeEnabled);
        Battle.enemyStatue.Damage(1e6f, 1, null);
        // The field is cleared at each check, yet the win has to wait until the timer reaches
        // timeForSunToSet.
        Driver.Until(() => Guarded() && Slay(_ => true) && Battle.winningTeam != null, 200);
        Assert.True(Battle.HasPlayerWon);
        Assert.InRange(tower.spawnGroupTimer, tower.timeForSunToSet, tower.timeForSunToSet + 2);
        Assert.Equal(8, UserData.LevelShadowTower);

        // Starting from 8, replaying floor 3 changes nothing, passing 8 gives 9, and passing 11
        // raises the stored floor by one step to 10, not to 12.
        foreach (var (played, stored) in (ReadOnlySpan<(int, int)>)[(3, 8), (8, 9), (11, 10)])
        {
            Game.levelToPlay = played;
            ShadowTowerConfig.PassFloor();
            Assert.Equal(stored, UserData.LevelShadowTower);
        }
    }

    [GameFact]
    public void EveryKindThatAWaveCanHoldTakesTheFieldAtItsLevel()
    {
        // The query is lazy: the pools are read when the loop below runs, after the level has
        // started.
        var pooled = Enum.GetValues<MapAttackUnit>().SelectMany(TimeAttackLevelConfig.GetUnitsInPool)
            .Concat(Enum.GetValues<LevelUnitRole>().SelectMany(role => UnitHelper.GetPoolByRole(role).Keys));
        Bot.Start(Level.GAME_TYPE.TIME_ATTACK, 0);
        foreach (var type in pooled.Distinct())
            Assert.True(Level.Required.SpawnUnit(type, Battle.enemyTeam, AttackTimeWaveGenerator.GetMaxLevel(type)) is { health: > 0 },
                $"{type}");
        Driver.Wait(2);

        Bot.Start(Level.GAME_TYPE.SHADOW_TOWER, 90);
        // The kinds that the tower drafts; its floors ask for levels far past the campaign's.
        Unit.Type[] drafted = [KELVORN, ARCHER, TASKAR, WYZZOR, GIANT, GIANT_BOSS, GIANT_LEADER, ZOMBIE, SOLVANE, MORVATH_LEADER,
            ZOMBIE_TANK_SUMMON, ZOMBIE_RIDER, ZEUS, BOSS_VESHKAR];
        // Each kind is spawned twice, at levels 31 and 1, and is listed if the higher level brings
        // no more health. The spawning happens when Assert.Empty walks the query.
        var unlevelled = drafted.Where(type =>
            Level.Required.SpawnUnit(type, Battle.enemyTeam, 31)!.maxHealth
                <= Level.Required.SpawnUnit(type, Battle.enemyTeam, 1)!.maxHealth);
        Assert.Empty(unlevelled);
        Driver.Wait(2);
    }

    // The player fields nobody in these tests, so the statue is kept standing by hand.
    private static bool Guarded()
    {
        Battle.friendlyStatue.health = Battle.friendlyStatue.maxHealth;
        return true;
    }

    /// <summary>
    /// Kills up to `most` matching enemies with ten times their health in unblockable damage. The
    /// statue is one of the team's units and has to be left out. ToList takes a snapshot, so deaths
    /// that change the unit list cannot upset the loop.
    /// </summary>
    private static bool Slay(Func<Unit, bool> which, int most = int.MaxValue)
    {
        var living = Battle.enemyTeam.units.Where(unit => unit != Battle.enemyStatue && !unit.IsDead() && which(unit));
        foreach (var unit in living.Take(most).ToList())
            unit.Damage(unit.maxHealth * 10, 1, null, isBlockable: false);
        return true;
    }
}
