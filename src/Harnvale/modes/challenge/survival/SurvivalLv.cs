/*
 * Runs a survival battle from building its scene to the cards of each wave. OnStart calls Begin,
 * which prepares the waves, spawns the starting units and asks SurvivalGM for the starter offer.
 * From then on OnUpdateSpawnGroups announces each wave by a countdown, and OnWaveSpawned passes
 * its index to SurvivalGM, which offers the cards.
 */
using static Harnvale.Unit.Type;

namespace Harnvale;

/// <summary>A survival battle: four waves, each announced by a countdown and met with a card for either side.</summary>
public sealed class SurvivalLv : GeneratedWavesLevel
{
    public static readonly Unit.Type[] STARTER_POOL = [KELVORN, ARCHER, MINER, TASKAR, WYZZOR];

    private const float OtherStarterChance = 0.3f;

    private bool[] _countdownShown = [];

    public static void SpawnStartingUnits(Game game)
    {
        // ShuffleList reorders its argument, so it gets a copy of STARTER_POOL. The upper bound is
        // exclusive: the player gets two or three distinct kinds.
        var own = SurvivalGM.ShuffleList(STARTER_POOL.ToList())[..Dice.Range(2, 4)];
        var spare = STARTER_POOL.Except(own).ToList();
        // The enemy mirrors the player, but each unit has a 30 % chance of becoming a kind the
        // player lacks. Removing a used spare prevents repeats, and both sides keep equal numbers.
        var theirs = own.ConvertAll(type =>
        {
            if (spare.Count == 0 || Dice.Value >= OtherStarterChance)
                return type;
            var other = Dice.Pick(spare);
            spare.Remove(other);
            return other;
        });
        game.friendlyTeam.BuildUnits([.. own]);
        game.enemyTeam.BuildUnits([.. theirs]);
        Log.Info($"[SurvivalLv] Starter units — Player: [{string.Join(", ", own)}] | Enemy: [{string.Join(", ", theirs)}]");
    }

    public override GAME_TYPE GetGameType() => GAME_TYPE.SURVIVAL;

    public void Begin()
    {
        CfBattleData.PlayGame();
        InitData();
        if (Game.instance is not { IsReady: true } game)
        {
            Log.Error("SurvivalLv.Begin: Game or enemy team is null.");
            return;
        }
        game.friendlyStatue.isPassiveIncomeEnabled = false;
        SpawnStartingUnits(game);
        SurvivalGM.instance?.ShowStarterItems();
    }

    public void InitData()
    {
        TakeWaves(SurvivalLevelGenerator.GenerateSingleLevel(Game.levelToPlay));
        // One flag for each wave, so TakeWaves must have filled _floorDatas first.
        _countdownShown = new bool[_floorDatas.Count];
        SurvivalGM.instance?.SetStartLevelEnemy(_levelDatas.startLevel);
    }

    public override void OnUpdateSpawnGroups()
    {
        // The remaining time stays in this range over many updates, and the flag limits the
        // countdown to one showing per wave.
        if (NextWave is { } wave && !_countdownShown[_indexFloor] && wave.time - spawnGroupTimer is > 0 and <= SurvivalUI.WarningSeconds)
        {
            _countdownShown[_indexFloor] = true;
            SurvivalGM.instance?.ShowCountdownCard();
        }
        base.OnUpdateSpawnGroups();
    }

    protected override void OnWaveSpawned(int index) => SurvivalGM.instance?.ShowItemForWave(index);

    protected override void OnStart() => Begin();

    [Scene("Survival")]
    private static void BuildScene(Scene scene)
    {
        BattleScene.Build(scene);
        var ui = SurvivalUI.Install(scene);
        BattleGameUI.Install(scene);
        // SurvivalGM gets its ui before it starts, because its OnStart writes the streak there.
        scene.Attach(new SurvivalGM { ui = ui });
    }
}
