using System.Text.Json;

namespace Harnvale;

/// <summary>
/// The battle against another player's saved army. In a duel the player gets that army's worth in gold and builds against it;
/// in a world-boss fight the player's own saved army takes the field, with no gold at all.
/// </summary>
public sealed class BattlePvP : ChallengeLevel
{
    private const int BaseGold = 100;
    private const int GoldAgainstNoArmy = 500;

    /// <summary>Makes a unit take its side's stored level for its type.</summary>
    private const int OwnLevel = -1;

    private bool _isBeginning;

    /// <summary>The type name of every element. An unreadable text is no army.</summary>
    public static List<string> ParseTeams(string? teams)
    {
        try
        {
            return string.IsNullOrEmpty(teams) ? [] : TeamJson.Read(teams);
        }
        catch (JsonException problem)
        {
            Log.Warning("BattlePvP.ParseTeams failed: " + problem.Message);
            return [];
        }
    }

    public override GAME_TYPE GetGameType() => GAME_TYPE.BATTLE;

    // A fight for a seat of the world boss is a duel with rules of its own.
    public override GAME_TYPE RulesMode => CfBattleData.battleWorldBoss ? GAME_TYPE.WORLD_BOSS : GAME_TYPE.BATTLE;

    /// <summary>An online battle is fought under a distant storm.</summary>
    public override void LoadBackground()
    {
        base.LoadBackground();
        backgroundObject?.Attach(new Thunderstorm());
    }

    public void Begin()
    {
        CfBattleData.PlayGame();
        _isBeginning = true;
        TryStartBattleFlow();
    }

    /// <summary>Waits for the battle's own set-up, which would overwrite the gold and the stance given here.</summary>
    public void TryStartBattleFlow()
    {
        if (Game.instance is not { IsReady: true } game)
            return;
        game.enemyTeam.Defend();
        game.friendlyStatue.isPassiveIncomeEnabled = false;
        SpawnWave();
        if (CfBattleData.battleWorldBoss)
            SpawnFriend();
        _isBeginning = false;
    }

    public Unit? BuildUnit(Unit.Type type, Team? team)
    {
        if (team != null)
            return SpawnUnit(type, team, OwnLevel);
        Log.Warning("BattlePvP.BuildUnit: team is null for type " + type);
        return null;
    }

    protected override void OnStart() => Begin();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_isBeginning)
            TryStartBattleFlow();
    }

    [Scene(SCENE_NAME.PvP)]
    private static void BuildScene(Scene scene)
    {
        BattleScene.Build(scene);
        BattleGameUI.Install(scene);
    }

    /// <summary>An element that names no unit type still uses up a place under the cap.</summary>
    private static List<Unit.Type> ArmyOf(string? teams) => [.. ArmyText.TypesOf(ParseTeams(teams).Take(RemoteData.PvPMaxPopulation))];

    private void SpawnWave()
    {
        var army = ArmyOf(CfBattleData.enemyTeams);
        var gold = BaseGold + (army.Count == 0 ? GoldAgainstNoArmy : ArmyText.PriceOf(army));
        Battle.friendlyTeam.gold = friendlyTeam.startingGold = CfBattleData.battleWorldBoss ? 0 : gold;
        army.ForEach(type => BuildUnit(type, Battle.enemyTeam));
    }

    private void SpawnFriend() => ArmyOf(CfBattleData.friendTeams).ForEach(type => BuildUnit(type, Battle.friendlyTeam));
}
