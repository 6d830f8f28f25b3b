using static Harnvale.Unit.Type;

namespace Harnvale.Tests;

public class TeamTests
{
    [GameFact]
    public void RanksAreSlantedAndEachGroupStandsBehindTheOneBefore()
    {
        Arena.Open();
        Arena.Left.BuildUnits(KELVORN, KELVORN, KELVORN, KELVORN, KELVORN, KELVORN, WYZZOR);
        Arena.Left.MoveInFormation(0, isGarrisoned: false);

        Vector2[] expected =
        [
            new(0.875f, -2.2225f), new(0.625f, -2.8475f), new(0.375f, -3.4725f), new(0.125f, -4.0975f),
            new(-0.25f, -2.535f), new(-0.75f, -3.785f),
        ];
        var swords = Arena.Left.formations[Formation.Group.MEELEE].units;
        Assert.All(swords, (sword, i) => Assert.True(Vector2.Distance(expected[i], sword.ai.waypoint) < 0.001f));
        Assert.Equal(-1.3f, Arena.Left.formations[Formation.Group.CASTERS].units[0].ai.waypoint.X, 0.001f);

        // A spearman goes to the front of the first row, and that row closes up again when he falls.
        var (first, fifth) = (swords[0], swords[4]);
        var spearman = Arena.Left.BuildUnit(TASKAR)!;
        Assert.Equal([spearman, first, fifth], [swords[0], swords[4], swords[6]]);
        spearman.RemoveWithoutKilling();
        Assert.Equal((6, first), (swords.Count, swords[0]));
    }

    [GameFact]
    public void AGarrisonSheltersEverybodyButTheGiants()
    {
        Arena.Open();
        var (sword, giant) = (Arena.Place(Arena.Left, KELVORN, -20), Arena.Place(Arena.Left, GIANT, -20));
        Assert.True(Arena.Left.Garrison());
        Assert.False(Arena.Left.Garrison());
        sword.health = 10;
        Driver.Wait(15);

        Assert.True(sword.IsGarrisoned() && sword.health > 10);
        Assert.False(giant.IsGarrisoned());
        Assert.Equal(Arena.Left.GetDefendPositionX(), giant.X, 1f);
    }

    [GameFact]
    public void AnOrderIsPaidAtOnceBuiltInTurnAndRefundedWhenCancelled()
    {
        Arena.Open();
        var (team, sword) = (Arena.Left, Unit.GetUnitData(KELVORN)!);
        team.gold = 3 * sword.cost - 1;
        for (var i = 0; i < 3; i++)
            team.QueueUnit(KELVORN);
        Assert.Equal((2, sword.cost - 1, 2), (team.buildQueue.Count, team.gold, team.population));

        Driver.Wait(sword.buildTime - 0.5f);
        var gold = team.gold;
        team.DeQueueUnit(KELVORN);
        team.DeQueueUnit(GIANT);
        Assert.Equal((gold + sword.cost, 1), (team.gold, team.population));
        Driver.Wait(0.6f);
        Assert.Equal((1, 1, 0), (team.NumberOfUnitsOfType(KELVORN), team.population, team.buildQueue.Count));

        (team.gold, team.population) = (9999, Game.POPULATION_LIMIT - 2);
        team.QueueUnit(TASKAR);
        team.QueueUnit(ARCHER);
        Assert.Equal(ARCHER, Assert.Single(team.buildQueue).type);
        Assert.True(AchievementsData.IsUnlocked("MAX_POPULATION"));
    }

    [GameFact]
    public void TheComputerSavesForItsTargetsAndThenBuysOneOfEach()
    {
        Arena.Open();
        var team = Arena.Right;
        team.teamVariables.Keeps = Army.Parse("MINER, ARCHER, 2 KELVORN");
        team.BuildUnits(MINER, ARCHER, KELVORN);

        Assert.Empty(Purchases(gold: 100));
        Assert.Equal([KELVORN], Purchases(gold: 9999));
        team.BuildUnit(KELVORN);
        Assert.Equal([KELVORN, ARCHER], Purchases(gold: 9999));

        List<Unit.Type> Purchases(int gold)
        {
            team.gold = gold;
            team.buildQueue.Clear();
            new TeamAi(team).Update();
            return team.buildQueue.ConvertAll(order => order.type);
        }
    }

    [GameFact]
    public void TheComputerHidesFromAnArmyAtItsGateUnlessItsStatueIsNearlyDown()
    {
        Arena.Open();
        var (team, ai) = (Arena.Right, new TeamAi(Arena.Right));
        Arena.Dummy(Arena.Left, team.wall.X - 15);
        Driver.Frames(3);
        ai.Update();
        Assert.Equal(Team.Stance.GARRISON, team.stance);

        team.statue.health = 299;
        ai.Update();
        Assert.Equal(Team.Stance.DEFEND, team.stance);
    }
}
