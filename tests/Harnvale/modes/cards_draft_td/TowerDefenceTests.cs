/*
 * Covers the tower-defence mode: generated levels and scripts, paying gold into houses, the hero's
 * controls, progress, the tutorial's view and what ends a battle. The generator tests compare
 * plain figures, while the others start a battle through Bot.Start and move or hurt the hero
 * directly. StartWithTheHero is the common way in for those without the tutorial; the view test
 * resets the tutorial instead.
 */
namespace Harnvale.Tests;

public class TowerDefenceTests
{
    [GameFact]
    public void HigherLevelsHaveMoreWavesAndOnlyTheHighestIsKept()
    {
        foreach (var (level, waves) in new[] { (0, 5), (2, 5), (3, 6), (6, 7), (11, 8), (21, 9), (40, 9) })
            Assert.Equal(waves, KingdomLevelService.LoadOrGenerate(level).Count);
        // Level 40 is written out before level 4 is loaded, so an equal text afterwards shows that
        // the lower level did not displace it.
        var highest = Json.Write(KingdomLevelService.LoadOrGenerate(40));
        KingdomLevelService.LoadOrGenerate(4);
        Assert.Equal(highest, Json.Write(KingdomLevelService.LoadOrGenerate(40)));
        Assert.Equal(5, KingdomLevelModeUtils.GenerateAllWaves(9)[8].units[0].unitLevel);
    }

    [GameFact]
    public void TheLongScriptsScaleTheirDelaysAndCounts()
    {
        // Versions 1 and 6 scale delays by 1.15 and 0.85, so 8 becomes 9.2 or 6.8. Versions -1 and
        // 7 leave them as they are.
        foreach (var (version, first, last) in new[] { (-1, 8f, 1700f), (7, 8f, 1700f), (1, 9.2f, 1955f), (6, 6.8f, 1445f) })
        {
            var waves = KingdomTDUtils.GenLevelWithVersion(0, version);
            Assert.Equal(44, waves.Count);
            Assert.Equal(first, waves[0].delay, 0.01f);
            Assert.Equal(last, waves[^1].delay, 0.01f);
        }
        // Halves go to the even number: 4.5 gives 4, 5.5 gives 6, 8.5 gives 8 and 11.5 gives 12. A
        // single unit at 0.85 still stays 1.
        foreach (var (count, scale, scaled) in new[] { (1, 0.85f, 1), (5, 0.9f, 4), (5, 1.1f, 6), (10, 0.85f, 8), (10, 1.15f, 12) })
            Assert.Equal(scaled, KingdomTDUtils.US(MapAttackUnit.GiantLv1, count, 1, scale).count);
    }

    [GameFact]
    public void EveryCarriedCoinReachesTheHouseAndAGatedOneTakesNone()
    {
        var hero = StartWithTheHero();
        var (open, gated) = (KingdomTdUI.Required.houses[1], KingdomTdUI.Required.houses[^1]);
        (open.config.unlockCosts, open.config.goldDropInterval) = ([100], 100);
        hero.goldOnUnit.ClearAllGold();
        hero.goldOnUnit.AddGold(60);

        // The gated house comes first, while the hero still has all 60 coins; a visit with none
        // would prove nothing.
        hero.SetPosition(gated.Node.Position);
        Driver.Wait(1);
        Assert.Equal(60, hero.team.gold);

        hero.SetPosition(open.Node.Position);
        Driver.Wait(6);
        // 60 is short of the cost of 100, so the house is not paid off and its running total can
        // be read.
        Assert.Equal((0, 60f), (hero.team.gold, open.currentGold));
    }

    [GameFact]
    public void TheHeroStrikesWithSpaceAndDashesWithShift()
    {
        var hero = StartWithTheHero();
        Driver.Play("key Space\nwait 0.2");
        // A progress of 1 means the dash is ready, so the strike must leave it alone and Shift
        // must lower it.
        Assert.Equal(1, hero.DashCooldownProgress());
        Driver.Play("key Shift\nwait 0.2");
        Assert.True(hero.DashCooldownProgress() < 1);
    }

    [GameFact]
    public void OnlyTheHighestLevelMovesProgressOn()
    {
        UserData.LevelKingdomTD = 3;
        // Replaying level 1 with 3 stored changes nothing; passing level 3 itself moves it to 4.
        foreach (var (played, stored) in new[] { (1, 3), (3, 4) })
        {
            Game.levelToPlay = played;
            KingdomTdHelper.PassLevel();
            Assert.Equal(stored, UserData.LevelKingdomTD);
        }
    }

    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheLessonsHouseAndItsSignAreInViewWhereTheHeroStarts(int width, int height)
    {
        Screen.Resize(width, height);
        KingdomTdHelper.ResetTutorial();
        Bot.Start(Level.GAME_TYPE.KINGDOM_TD, 0);
        Driver.Wait(2);
        // Two opposite corners are enough to show that an upright rectangle lies wholly in view.
        var (view, parts) = (Camera.View, KingdomTdUI.Required.houses[0].Node.GetAllBelow<Visual>().Where(part => part.IsLive).ToList());
        Assert.NotEmpty(parts);
        Assert.All(parts, part => Assert.True(view.Contains(part.Bounds.Min) && view.Contains(part.Bounds.Max),
            $"{part.Name} at {part.Bounds} is not wholly in the view {view}"));
    }

    [GameFact]
    public void TheBagOnTheGroundGoesWithTheHerosControlsWhenTheBattleIsWon()
    {
        StartWithTheHero();
        // The bag must be on show first, or its absence after the win would mean nothing.
        Assert.True(Sight.Shows("Items"));
        Game.Required.winningTeam = Game.Required.friendlyTeam;
        Driver.Frames(3);
        Assert.False(Sight.Shows("HeroControls"));
        Assert.False(Sight.Shows("Items"), "the bag stays beside a thumb pad that has gone");
    }

    [GameFact]
    public void TheHerosFallLosesATowerDefenceBattleAndNoOther()
    {
        var keeper = StartWithTheHero();
        Assert.True(keeper.goldOnUnit.Node.IsLive, "the hero of a tower-defence battle has no stack for its gold");
        keeper.Damage(1e6f, 1, null);
        Driver.Frames(2);
        Assert.Equal(Game.Required.enemyTeam, Game.Required.winningTeam);

        Bot.Start(Level.GAME_TYPE.CAMPAIGN, 12);
        Driver.Wait(0.5f);
        var hero = Assert.Single(Game.Required.friendlyTeam.units.OfType<KelvornHero>());
        Assert.False(hero.goldOnUnit.Node.IsLive, "a hero outside tower defence carries a stack of gold");
        hero.Damage(1e6f, 1, null);
        Driver.Frames(2);
        // Death is confirmed before the winner is looked at, so the missing winner is not due to a
        // hero who survived.
        Assert.True(hero.IsDead());
        Assert.Null(Game.Required.winningTeam);
    }

    private static KelvornHero StartWithTheHero()
    {
        // The tutorial is marked done before the start so that its lessons do not run in these
        // battles.
        KingdomTdHelper.MarkTutorialCompleted();
        Bot.Start(Level.GAME_TYPE.KINGDOM_TD, 0);
        Driver.Wait(0.5f);
        // The hero is expected to be the selected unit by now; a unit of another class would fail
        // the cast.
        return (KelvornHero)UserInterface.Required.unitSelected!;
    }
}
