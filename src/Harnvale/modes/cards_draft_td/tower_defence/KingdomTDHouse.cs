/*
 * Runs the house's economy in two directions. While a hero stands on the doorstep, the trigger
 * takes coins in small handfuls, each coin counts when it lands, and the one that fills the price
 * raises the level. Once unlocked, the frame loop counts down two separate timers, one for units
 * and one for coins on the ground. The level drives the price, the unit level and the spawn
 * interval, so the display is refreshed after it changes. The end-of-game event stops both timers
 * for good.
 */
namespace Harnvale;

/// <summary>A house that takes the hero's coins, and once it is paid for raises units and drops coins of its own.</summary>
public sealed partial class KingdomTDHouse : Behaviour
{
    private const int CoinsInAHandful = 3;
    private const float HandfulPause = 0.2f;
    private const float FlightSeconds = 0.5f;
    private const float FlightStagger = 0.1f;
    private static readonly Vector2 FlightCurve = new(-30, 30);

    public readonly KingdomTDHouseSO config;

    /// <summary>0 while it is locked.</summary>
    public int level;

    /// <summary>Delivered toward the next level.</summary>
    public float currentGold;

    public bool isUnlocked;
    public bool isFirstHouse;

    private float spawnTimer;
    private float transferCooldown;
    private float goldDropTimer;
    private bool _isEndGame;

    public int UnitLevel => level * config.unitLevelPerHouseLevel;

    /// <summary>
    /// With the default 10, 1 and 3, level 3 gives 7 seconds. The minimum takes over once the
    /// reductions would go below it.
    /// </summary>
    public float CurrentSpawnInterval =>
        MathF.Max(config.minSpawnInterval, config.spawnInterval - config.spawnTimeReductionPerLevel * level);

    /// <summary>The player has not come far enough to use it.</summary>
    public bool IsGated => !_collider2D.Enabled;

    /// <summary>Null at the highest level.</summary>
    public int? NextCost => level < config.unlockCosts.Length ? config.unlockCosts[level] : null;

    public void TransferGoldFromHero(KelvornHero hero)
    {
        if (!hero.goldOnUnit.HasGold() || NextCost is not { } cost)
            return;
        // The price is already met, so the level rises without taking another coin.
        if (currentGold >= cost)
        {
            Upgrade();
            return;
        }
        // With 98 of 100 delivered this asks for 2 coins, not 3. The hero may hold fewer, and the
        // list has one start for each coin really taken.
        var positions = hero.goldOnUnit.TakeGoldWithPositions(Math.Min(Maths.Ceiling(cost - currentGold), CoinsInAHandful));
        foreach (var (index, start) in positions.Index())
        {
            // With flights, the gold is credited by the Land callback. Without them it is credited
            // at once, so that coins taken from the hero are not lost.
            if (FlyEffects.instance is { } flights)
            {
                flights.AddWorldEffectInGameCustom(
                    start, Node.Position, FlightCurve, null, FlightSeconds, Land, FlightStagger * index, 0.5f, 1, 0.3f);
            }
            else
                Receive(cost);
        }
        // The trigger calls again for as long as the hero stays, so this pause sets the pace: 3
        // coins each 0.2 seconds, about 15 a second.
        transferCooldown = HandfulPause;

        void Land()
        {
            SoundManager2.instance?.Play(SoundKey.AbsorbItem);
            Receive(cost);
        }
    }

    public void Upgrade()
    {
        // Switched off and on again, so that the effect restarts even if the last upgrade left it
        // active.
        effUpgrade.Active = false;
        effUpgrade.Active = true;
        isUnlocked = true;
        level++;
        currentGold = 0;
        // Read after the level has risen, so the first wait already has the new, shorter interval.
        spawnTimer = CurrentSpawnInterval;
        Refresh();
        SoundManager2.instance?.Play(SoundKey.LEVEL_UP);
        if (level == 1 && isFirstHouse)
            KingdomTdUI.instance?.OnFirstHouseUnlocked();
    }

    public void SpawnUnit() => Game.instance?.friendlyTeam?.BuildUnit(config.unitType, cfLevel: UnitLevel, transSpawn: transSpawn);

    public void DropGoldItem()
    {
        var across = Dice.Range(-config.goldDropXRange, config.goldDropXRange);
        // The offset is subtracted, so coins land below the house on the screen: by default 1 to 2
        // down and up to 1.5 to either side.
        var landing = Node.Position + new Vector3(across, -Dice.Range(config.goldDropMinYOffset, config.goldDropMaxYOffset), 0);
        if (KingdomTDGoldDropItem.Drop(Node.XY) is not { } coin)
            return;
        SoundManager2.instance?.Play(SoundKey.GOLD_DROP);
        coin.JumpTo(landing, Dice.Range(0.8f, 1.5f), 1, Dice.Range(0.4f, 0.6f)).Eased(Ease.OutQuad);
    }

    protected override void OnEnable() => EventDispatcher.RegisterListener(EventList.EndGame_Event, EndGame);

    protected override void OnDisable() => EventDispatcher.UnregisterListener(EventList.EndGame_Event, EndGame);

    protected override void OnStart()
    {
        // A disabled collider gets no trigger calls, which is what keeps a gated house from taking
        // gold. IsGated reads the collider, so this must come before the next line.
        _collider2D.Enabled = unLockObj.Active = UserData.LevelKingdomTD >= config.unlockLevel;
        lockObj.Active = IsGated;
        // It only runs down while the house is unlocked, so the first coin comes a full interval
        // after the first upgrade.
        goldDropTimer = config.goldDropInterval;
        Refresh();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (transferCooldown <= 0 && KingdomTdGoldOnUnit.HeroOf(other) is { } hero)
            TransferGoldFromHero(hero);
    }

    protected override void OnFrame()
    {
        // Ahead of the end-of-game check, so the sign still follows the window's width after the
        // battle.
        WidenSign();
        if (_isEndGame)
            return;
        if (isUnlocked)
        {
            HandleSpawning();
            HandleGoldDrop();
        }
        if (transferCooldown > 0)
            transferCooldown -= Clock.Delta;
    }

    private void EndGame(object? payload) => _isEndGame = true;

    /// <param name="cost">As it was when the coin left the hero.</param>
    private void Receive(int cost)
    {
        // A coin that lands after an upgrade counts toward the next level. At the highest level
        // NextCost is null and nothing more is raised.
        currentGold++;
        UpdateProcessBar();
        if (currentGold >= cost && NextCost != null)
            Upgrade();
    }

    private void HandleSpawning()
    {
        spawnTimer -= Clock.Delta;
        UpdateSpawnTimerBar();
        if (spawnTimer > 0)
            return;
        SpawnUnit();
        spawnTimer = CurrentSpawnInterval;
    }

    private void HandleGoldDrop()
    {
        goldDropTimer -= Clock.Delta;
        if (goldDropTimer > 0)
            return;
        DropGoldItem();
        goldDropTimer = config.goldDropInterval;
    }
}
