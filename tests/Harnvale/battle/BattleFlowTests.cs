namespace Harnvale.Tests;

public class BattleFlowTests
{
    private const int Standard = 5;

    private static Game Battle => Game.Required;

    [GameFact]
    public void TwoFallingStatuesLoseAndTheLossCountsItsTimeOnce()
    {
        Start(Standard);
        Driver.Wait(20);
        Topple(Battle.enemyStatue);
        Topple(Battle.friendlyStatue);
        Driver.Frames();
        Battle.Win();
        Clock.TimeScale = 0;
        Driver.Until("DefeatMenu", 3.1f);
        Battle.EndGameRestart();
        Driver.Frames(3);

        CampaignData.Load();
        Assert.Equal((Standard, 20), (CampaignData.level, CampaignData.totalTime));
        Assert.False(Battle.hasEnded);
    }

    [GameTheory]
    [InlineData(1f, 0)]
    [InlineData(2.9f, 1)]
    public void LeavingAroundTheEndNeverBooksAWinTwice(float seconds, int wins)
    {
        Start(Standard);
        var left = Battle;
        Topple(left.enemyStatue);
        Driver.Wait(seconds);
        left.Quit();
        Driver.Wait(6);

        Assert.NotSame(left, Battle);
        Assert.Equal((Standard + wins, 1), (CampaignData.level, Clock.TimeScale));
    }

    [GameFact]
    public void TheLastStandComesOnceAndADefenceNeedsNoEnemyStatue()
    {
        Start(Standard);
        var before = Battle.enemyTeam.militaryPopulation;
        Battle.enemyStatue.health = 0.29f * Battle.enemyStatue.maxHealth;
        Driver.Frames(5);
        var group = Level.Required.desperationSpawnGroup.units.Sum(type => Unit.GetUnitData(type)!.population);
        Assert.Equal(before + group, Battle.enemyTeam.militaryPopulation);

        Start(4);
        Driver.Wait(10);
        Assert.False(Battle.enemyStatue.Exists());
        Assert.Equal((5, Team.Stance.DEFEND), (Battle.mines.Count, Battle.enemyTeam.stance));
        Battle.enemyTeam.units[0].Damage(1, 1, null);
        Driver.Frames();
        Assert.Equal(Team.Stance.ATTACK, Battle.enemyTeam.stance);
    }

    [GameFact]
    public void TheCameraKeepsToTheFieldWhenDraggedAndWhenTheWindowChanges()
    {
        Start(Standard);
        Assert.Equal(Battle.FieldLeft, Camera.View.Min.X, 0.01f);
        Driver.Drag(new Vector2(900, 300), new Vector2(300, 300));
        Assert.True(Camera.View.Min.X > Battle.FieldLeft + 7);

        Battle.SetCameraPosition(1000, 5);
        Screen.Resize(2100, 720);
        Driver.Frames(2);
        Assert.Equal(Battle.FieldRight, Camera.View.Max.X, 0.01f);
    }

    [Fact]
    public void TheSameSeedGivesTheSameBattle()
    {
        var runs = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            using var folder = new ScratchFolder();
            Session.RunFresh(Session.Options(folder.Path), () =>
            {
                Start(Standard);
                Bot.Play(limit: 90);
                runs.Add(string.Join(" ", Battle.friendlyTeam.units.Concat(Battle.enemyTeam.units).Select(unit => (unit.X, unit.health))));
            });
        }
        Assert.Equal(runs[0], runs[1]);
    }

    [GameFact]
    public void ADeathMatchHandsOutEachGiftOnce()
    {
        Driver.Boot();
        SceneUtils.SaveLevelInfo("Tournament/SuperDeathMatch", 1, Level.GAME_TYPE.TOURNAMENT);
        Driver.Open("Game");
        var gift = ((SuperDeathMatchLevel)Level.Required).goldGifts[0];
        var gold = Battle.friendlyTeam.gold;
        Level.Required.spawnGroupTimer = gift.time;
        Driver.Wait(1);
        Assert.Equal((gold + gift.friendlyAmount, gift.message), (Battle.friendlyTeam.gold, Level.Required.currentMessage));
    }

    private static void Start(int level)
    {
        Bot.Start(Level.GAME_TYPE.CAMPAIGN, level);
        Driver.Until(() => Battle.hasStarted);
    }

    private static void Topple(Unit statue) => statue.Damage(1e6f, 1, null);
}
