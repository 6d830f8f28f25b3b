/*
 * Checks a team as a whole: where its formation places units, how it shelters, how orders are paid
 * for, and what the computer's TeamAi buys and which stance it takes. The tests open an Arena, set
 * up its Left or Right team by hand, and let time pass through the Driver where the outcome needs
 * it. Placement is tested twice, against fixed figures for a small army and against
 * ExpectWholePlacement, a plain reckoning from scratch, for a large one that keeps changing.
 */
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

        // Four stand in the first column and two in the second. Each 0.625 of depth moves a unit
        // 0.25 sideways. The fifth stands midway between the first two rows, at a depth of -2.535,
        // and one whole unit behind their middle: 0.75 - 1 = -0.25.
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
        // swords is the team's own list and changes with it. The spearman takes index 0, the first
        // sword moves back one column to index 4, and the fifth goes from there to the end, index
        // 6.
        var spearman = Arena.Left.BuildUnit(TASKAR)!;
        Assert.Equal([spearman, first, fifth], [swords[0], swords[4], swords[6]]);
        spearman.RemoveWithoutKilling();
        Assert.Equal((6, first), (swords.Count, swords[0]));
    }

    [GameFact]
    public void FormingUpAfterDeathsBuildsAndStancesPlacesEveryUnitAsAWholePlacementWould()
    {
        Arena.Open();
        Unit.Type[] kinds = [KELVORN, ARCHER, TASKAR, GIANT, MINER, WYZZOR, KELVORN, ARCHER, KELVORN_GENERAL];
        // The factor -side.direction sets both armies back from the middle, 4 to 12 units away on
        // their own sides.
        foreach (var (side, i) in new[] { Arena.Left, Arena.Right }.SelectMany(side => Enumerable.Range(0, 40).Select(i => (side, i))))
            Arena.Place(side, kinds[i % kinds.Length], -side.direction * (4 + i % 9));
        var team = Arena.Left;
        team.Attack();
        Arena.Right.Attack();
        for (var round = 0; round < 60; round++)
        {
            // Real fighting reorders the rows between placements.
            Driver.Frames(7);
            // The statue is among team.units too, and must not be picked for removal.
            var members = team.units.Where(unit => unit != team.statue).ToList();
            if (round % 3 == 0 && members.Count > 0)
                members[round * 7 % members.Count].RemoveWithoutKilling();
            if (round % 4 == 1)
                team.BuildUnit(kinds[round % kinds.Length]);
            // In a cycle of eleven rounds the team garrisons at 5, defends at 6 and attacks
            // otherwise. The stance is taken before the placement, and isGarrisoned below has to
            // use the same round, 5, to agree with it.
            Action stance = (round % 11) switch { 5 => () => team.Garrison(), 6 => () => team.Defend(), _ => () => team.Attack() };
            stance();
            var goal = round * 0.37f - 5;
            team.MoveInFormation(goal, isGarrisoned: round % 11 == 5);
            // No frame may run between placing and checking, as the units would start to walk and
            // the expected reachedWaypoint of false could no longer be relied on.
            ExpectWholePlacement(team, goal, isGarrisoned: round % 11 == 5);
        }
    }

    [GameFact]
    public void AGarrisonSheltersEverybodyButTheGiants()
    {
        Arena.Open();
        var (sword, giant) = (Arena.Place(Arena.Left, KELVORN, -20), Arena.Place(Arena.Left, GIANT, -20));
        Assert.True(Arena.Left.Garrison());
        // Garrison returns true when it changes the stance and false when the team is already
        // sheltering.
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
        // One coin short of three swords: two are queued and paid for, the third is refused, and
        // cost - 1 is left. Population counts the two while they are still in the queue.
        team.gold = 3 * sword.cost - 1;
        for (var i = 0; i < 3; i++)
            team.QueueUnit(KELVORN);
        Assert.Equal((2, sword.cost - 1, 2), (team.buildQueue.Count, team.gold, team.population));

        Driver.Wait(sword.buildTime - 0.5f);
        // Gold is read again here, so that the refund is measured apart from anything earned
        // during the wait. Cancelling a giant that was not ordered must change nothing.
        var gold = team.gold;
        team.DeQueueUnit(KELVORN);
        team.DeQueueUnit(GIANT);
        Assert.Equal((gold + sword.cost, 1), (team.gold, team.population));
        // 0.5 s was left and 0.6 s passes, so the remaining sword is finished: cancelling the
        // other one did not cost it the time already spent.
        Driver.Wait(0.6f);
        Assert.Equal((1, 1, 0), (team.NumberOfUnitsOfType(KELVORN), team.population, team.buildQueue.Count));

        (team.gold, team.population) = (9999, Game.POPULATION_LIMIT - 2);
        // With two places left the spearman is refused and the archer still fits.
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

        // One Kelvorn is missing from the targets. With 100 gold the computer buys nothing, not
        // even something else; with plenty it buys the missing one, and once the targets are met a
        // Kelvorn and an archer, but no miner.
        Assert.Empty(Purchases(gold: 100));
        Assert.Equal([KELVORN], Purchases(gold: 9999));
        team.BuildUnit(KELVORN);
        Assert.Equal([KELVORN, ARCHER], Purchases(gold: 9999));

        List<Unit.Type> Purchases(int gold)
        {
            team.gold = gold;
            team.buildQueue.Clear();
            // A new TeamAi and an emptied queue keep one purchase from influencing the next.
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

    // Every unit's place, reckoned from scratch as a placement over the whole army does it.
    private static void ExpectWholePlacement(Team team, float goalX, bool isGarrisoned)
    {
        // Kept across the groups: a unit is at the front when no earlier group or column has put
        // anybody in its row.
        var rowLeaders = new Unit?[Formation.UNITS_PER_COLUMN];
        var (columnsSoFar, isBehindGeneral) = (0, false);
        Unit? toStayBehind = null;
        foreach (var group in Formation.formationOrder)
        {
            var members = team.formations[group].units;
            var isGiants = group == Formation.Group.GIANTS;
            // Giants do not shelter, so in a garrison they line up 15 units in front of the castle
            // instead of at the goal.
            var front = isGarrisoned && isGiants ? team.castle.X + 15 * team.direction : goalX;
            Unit? lastFormed = null;
            for (var i = 0; i < members.Count; i++)
            {
                var (unit, ai, column, row) = (members[i], members[i].ai, i / 4, i % 4);
                var inColumn = Math.Min(4, members.Count - column * 4);
                var y = Team.GetYPositionFromRow(row, inColumn);
                // The flag is set after a general has been placed, so he keeps his own place and
                // whoever comes after him stands 2 further back.
                var back = column + (isBehindGeneral ? 2f : 0);
                Assert.Equal(
                    (isGarrisoned && !isGiants, inColumn, y, row, columnsSoFar + column, rowLeaders[row] == null, toStayBehind, false),
                    (unit.isGarrisoned, ai.unitsInColumn, ai.formationY, ai.rowInFormation, ai.colInFormation, ai.isAtFrontOfFormation,
                        ai.unitToStayBehind, ai.reachedWaypoint));
                Assert.Equal(new Vector2(front - back * team.direction + team.GetXOffsetFromY(0, y), y), ai.waypoint);
                if (ai.hasMadeItToFormationAfterSpawn)
                    lastFormed = unit;
                rowLeaders[row] = unit;
                isBehindGeneral |= group == Formation.Group.GENERALS;
            }
            // The next group stays behind the last member of this one that has already reached the
            // formation. It has nobody to stay behind if there is none, or if this group is the
            // giants and the team is not attacking.
            toStayBehind = isGiants && !team.IsStanceAttack() ? null : lastFormed;
            // Rounded up: 5 members take 2 columns, 4 take 1, and an empty group takes none and
            // leaves the goal where it was.
            var columns = (members.Count + 3) / 4;
            goalX -= Formation.ROW_GAP * columns * team.direction;
            columnsSoFar += columns;
        }
    }
}
