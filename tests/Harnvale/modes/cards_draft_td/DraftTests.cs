/*
 * Checks the draft mode's rules: generated matchups, army balancing, streak losses, the reroll
 * cooldown, damaged saves and buffs on units. Most of it works on DraftArmyData and
 * DraftArmyGenerator without a battle, reading results from their static state or from Prefs; only
 * the buff test starts one. Army builds bare armies for the balancing check.
 */
using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public class DraftTests
{
    [GameFact]
    public void MatchupsKeepTheirRulesAtEveryStreak()
    {
        // Generation is random, so the streaks 0 to 59 are each tried five times.
        for (var streak = 0; streak < 300; streak++)
        {
            var matchup = DraftArmyGenerator.Generate(streak % 60);
            foreach (var groups in new[] { matchup.teamA.unitGroups, matchup.teamB.unitGroups })
            {
                // The first two streaks allow exactly two groups; later ones two to five.
                Assert.InRange(groups.Length, 2, streak % 60 < 2 ? 2 : 5);
                Assert.Distinct(groups.Select(group => group.unitType));
                Assert.InRange(groups.Sum(group => group.count), 2, 54);
                // Buffs come in steps of 5%. Rounding first removes float noise, so 0.25 is tested
                // as 25.
                Assert.All(groups.SelectMany(group => group.buffs), buff => Assert.Equal(0, Maths.Round(buff.value * 100) % 5));
            }
        }
    }

    [GameFact]
    public void TheWeakerArmyGrowsWithHalvesRoundedToEven()
    {
        var (strong, weak) = (Army((WYZZOR, 10)), Army((WYZZOR, 2), (TASKAR_BROVAAL, 6)));
        // Ten against eight is a factor of 1.25: 2 becomes 2.5 and goes to 2, 6 becomes 7.5 and
        // goes to 8. Rounding halves upward would give 3 for the first.
        DraftArmyGenerator.BalanceArmies(strong, weak);
        Assert.Equal([10, 2, 8], strong.unitGroups.Concat(weak.unitGroups).Select(group => group.count));
    }

    [GameFact]
    public void ALossCostsMoreOnALongStreak()
    {
        // A loss takes one below a streak of 5, two from 5 and three from 10, and stops at zero.
        // The result is read from Prefs to prove it was saved.
        foreach (var (before, after) in new[] { (0, 0), (4, 3), (5, 3), (9, 7), (10, 7) })
        {
            DraftArmyData.currentStreak = before;
            DraftArmyData.OnLose();
            Assert.Equal(after, Prefs.GetInt("draftArmy_streak"));
        }
    }

    [GameFact]
    public void TheRerollReturnsWithTimeOrAWin()
    {
        DraftArmyData.StartRerollCooldown();
        Assert.False(DraftArmyData.HasRerollAvailable());
        DraftArmyData.OnWin();
        Assert.True(DraftArmyData.HasRerollAvailable());
        // The cooldown is started again because the win has just cleared it; otherwise the clock
        // would prove nothing.
        DraftArmyData.StartRerollCooldown();
        Driver.AdvanceClock(TimeSpan.FromSeconds(901));
        Assert.True(DraftArmyData.HasRerollAvailable());
    }

    [GameFact]
    public void DamagedRecordsCountAsNone()
    {
        Prefs.SetString(DraftArmyData.KEY_REROLL_COOLDOWN_END, "99999999999,5");
        Assert.True(DraftArmyData.HasRerollAvailable());
        // One text is cut off, the other is valid but has no teams; neither may yield a matchup.
        foreach (var text in new[] { "{\"teamA\":", "{}" })
        {
            Prefs.SetString("draftArmy_matchup", text);
            DraftArmyData.Load();
            Assert.Null(DraftArmyData.currentMatchup);
        }
    }

    [GameFact]
    public void BuffsDoNotPileUpOnAReusedUnit()
    {
        Bot.Start(Level.GAME_TYPE.DRAFT_ARMY, 0);
        var team = Game.Required.friendlyTeam;
        var unit = team.BuildUnit(MINION)!;
        var plain = unit.maxHealth;
        DraftArmyLv.ApplyDraftBuffs(unit, [new DraftBuff { type = DraftBuffType.HP, value = 0.25f }]);
        Assert.Equal(plain * 1.25f, unit.health);
        // Init on the same object stands for reuse. Buffing on top of a kept buff would reach
        // 1.5625 times the plain health.
        unit.Init(team);
        Assert.Equal(plain, unit.maxHealth);
    }

    private static DraftArmy Army(params (Unit.Type Type, int Count)[] groups) =>
        new() { unitGroups = [.. groups.Select(group => new DraftUnitGroup { unitType = group.Type, count = group.Count })] };
}
