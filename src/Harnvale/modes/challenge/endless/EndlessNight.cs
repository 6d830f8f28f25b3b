using static Harnvale.Unit.Type;

namespace Harnvale;

/// <summary>One night of an endless run: it is won by keeping the statue standing until the sun comes up.</summary>
public abstract partial class EndlessNight(EndlessRun store) : Level
{
    private const float WinDelay = 2;
    private const float SunriseTime = 6;

    /// <summary>Extra seconds that pass with each second once the last undead is down.</summary>
    private const float SpeedUp = 10;
    private const float EnemyWallShift = 5;
    private const float LabelTime = 3;
    private const int BrovaalsNight = 9;

    /// <summary>The first night's army, each placed from the statue.</summary>
    private static readonly (Unit.Type Type, Vector2 Offset)[] FirstWatch =
        [(MINER, new(2, 0)), (TASKAR_BROVAAL, new(4, 0)), (ARCHER, new(3, 1)), (KELVORN_ENDLESS_GRULKS, new(3, -1))];

    private static readonly Vector2 FallenMageOffset = new(-2, -0.9f);

    public float nightTime = 180;
    public float timeInState;

    private Action? state;

    /// <summary>The run's kills when this night began.</summary>
    public int zombiesKilledBefore { get; private set; }

    public EndlessRun Store => store;

    public override GAME_TYPE GetGameType() => GAME_TYPE.ENDLESS_GRULKS;

    // Each endless mode has rules of its own, under the mode that its run is launched as.
    public override GAME_TYPE RulesMode => store.LaunchType;

    public override void LoadedLevel()
    {
        hasBarricades |= store._hasBarricade;
        store._hasBarricade = false;
    }

    public override void LoadAi()
    {
        base.LoadAi();
        currentDay = store._currentDay;
        ShowNightLabel();
        Enter(Begin);
        FirstSight.ShowKinds(Battle.enemyTeam, waveUnits.Select(row => row.unitType));
        if (currentDay > 0)
            RestoreArmy();
        else
            PostFirstWatch();
        zombiesKilledBefore = store._zombiesKilled;
        Log.Info("Zombies Killed before: " + zombiesKilledBefore);
        EndlessGrulkAlertManager.Install(Hud.Required, store);
    }

    public override void UpdateWinCondition()
    {
        if (Battle.friendlyTeam.IsStatueDead())
            Battle.Lose();
    }

    // The sunrise moves the camera, and a lost night leaves it alone.
    public override void EndOfGameCheeringAndStatueFall() { }

    protected override void OnFrame()
    {
        timeInState += Clock.Delta;
        state?.Invoke();
        base.OnFrame();
    }

    private static void PostFirstWatch()
    {
        var statue = Battle.friendlyStatue.Node.XY;
        foreach (var (type, offset) in FirstWatch)
            Battle.friendlyTeam.BuildUnit(type)?.Node.XY = statue + offset;
        LayFallenMage(statue + FallenMageOffset);
    }

    /// <summary>Only a figure in its last pose, so that nothing can fight it or count it.</summary>
    private static void LayFallenMage(Vector2 place)
    {
        var mage = new Skeleton(nameof(WYZZOR));
        mage.SetSkin("player");
        mage.SetAttachment("helm", "figures/hats/level1");
        mage.Play(0, UnitAnimationConfig.Get(WYZZOR)?.DeathAnimations.FirstOrDefault() ?? "Death1", loop: false);
        var fall = mage.Current(0)!;
        fall.TrackTime = fall.AnimationEnd;
        Stage.Add(mage.At(place.X, place.Y, place.Y).Scaled(Game.BattlefieldScale(place.Y)));
    }

    private void ShowNightLabel()
    {
        var label = Battle.endlessGrulksDay;
        label.Text = $"{Terms.Get("Night")} {currentDay + 1}";
        label.Active = true;
        label.FadeTo(0, 1).Delayed(LabelTime).OnComplete(() => label.Active = false);
    }

    private void RestoreArmy()
    {
        var (player, saved) = (Battle.friendlyTeam, store._units);
        foreach (var (i, type) in (saved.units ?? []).Index())
        {
            if (type != STATUE && player.BuildUnit(type) is { } unit && i < saved.healthLoss?.Length)
                unit.health = MathF.Max(unit.maxHealth - saved.healthLoss[i], 1);
        }
        player.gold = store._gold;
        Log.Info("Health: " + store._statueHealthLost);
        player.statue.health -= store._statueHealthLost;
    }

    private void Enter(Action? next) => (state, timeInState) = (next, 0);

    private void Begin()
    {
        Enter(SpawnWaves);
        sky?.Color = Sky.Midnight;
        Battle.enemyTeam.wall.Active = false;
        Battle.enemyWall.X -= EnemyWallShift;
    }

    private void SpawnWaves()
    {
        numUnitsSpawned = 0;
        SpawnWave(nightTime * 0.5f + Dice.Value * 0.35f, delay: 0);
        Enter(Night);
    }

    private void Night()
    {
        UpdateNightSky();
        var undead = Battle.enemyTeam.population;
        if (numUnitsSpawned == numUnitsToSpawn && undead == 0)
            timeInState += SpeedUp * Clock.Delta;
        if (timeInState > nightTime)
            Enter(WaitForWin);
        if (undead + Battle.friendlyTeam.population > RainPopulationLimit)
            rain?.Active = false;
    }

    private void WaitForWin()
    {
        // A statue that falls in these last moments has still lost the night, which must not be booked.
        if (timeInState <= WinDelay || Battle.winningTeam != null || Battle.friendlyTeam.IsStatueDead())
            return;
        Win();
        Enter(Sunrise);
    }

    private void Sunrise()
    {
        UpdateSunrise();
        if (timeInState > SunriseTime)
            Enter(null);
    }

    private void Win()
    {
        Log.Info("Finish");
        var player = Battle.friendlyTeam;
        // Minions are summoned anew, and every battle brings its own hero: in both runs a carried one would make two.
        var carried = player.units.FindAll(unit => unit.type != MINION && !ConstFunc.IsMineHero(unit.type) && !unit.IsDead());
        if (store._currentDay == BrovaalsNight && carried.Exists(unit => unit.prefabType == TASKAR_BROVAAL))
            AchievementsData.Unlock(AchievementsData.AchievementType.ENDLESS_GRULK_BROVAAL_LIVES);
        var queuedCost = player.buildQueue.Sum(order => (float)(Unit.GetUnitData(order.type)?.cost ?? 0));
        Log.Info("Cost of units in queue: " + queuedCost);
        store._units = new EndlessRun.Units
        {
            units = [.. carried.Select(unit => unit.prefabType)],
            healthLoss = [.. carried.Select(unit => unit.maxHealth - unit.health)],
        };
        store._gold = player.gold + Maths.Floor(queuedCost);
        store._statueHealthLost = player.statue.maxHealth - player.statue.health;
        Log.Info($"Save health: {player.statue.health} {store._statueHealthLost}");
        UserData.DayEndless = ++store._currentDay;
        Prefs.Save();
        Battle.Win();
    }
}
