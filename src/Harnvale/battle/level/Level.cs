using static Harnvale.Unit.Type;

namespace Harnvale;

/// <summary>The level being fought. By itself it is a campaign level; every mode shapes its battles by overriding these hooks.</summary>
public partial class Level : Behaviour
{
    public const int MINER_BUILD_TARGET = 5;
    public const int KELVORN_BUILD_TARGET = 3;
    public const int QUELLAN_BUILD_TARGET = 3;
    public const int TASKAR_BUILD_TARGET = 3;
    public const int GIANT_BUILD_TARGET = 3;
    public const int WYZZOR_BUILD_TARGET = 3;

    private const float StatueInset = 7;
    private const float WallInset = 1.7f;
    private const float MusterTime = 1;

    /// <summary>A tag that some modes set while their level lives. To learn the mode, ask <see cref="GetGameType"/>.</summary>
    public static GAME_TYPE gameType;

    public LEVEL_TYPE levelType;
    public GOLD_DISTRIBUTION_TYPE goldDistrubtionType;
    public TeamVariables friendlyTeam = new();
    public TeamVariables enemyTeam = new();
    public bool hasBarricades;

    /// <summary>Build queues run five times as fast.</summary>
    public bool hasInstantBuild;

    /// <summary>Orders are built at once.</summary>
    public bool isDebugLevel;

    /// <summary>Stands in for the picture on the second build button.</summary>
    public Picture? clubManSprite;

    /// <summary>The opponent, in a round of the tournament.</summary>
    public Personality? personality;
    public TeamAi? enemyAi;
    public int killEnemy;
    public int totalExp;
    public Dictionary<Unit.Type, int> dicDefeatEnemy = [];

    /// <summary>
    /// The short way to write the computer's <see cref="TeamVariables.customUnits"/>: better gear and more strength, from 1 to
    /// 6.
    /// </summary>
    public int EnemyRank
    {
        get;
        set => enemyTeam.customUnits = EnemyRanks.OverridesFor(field = value);
    }

    public static Level? instance { get => field.Exists() ? field : null; private set; }

    public static Level Required => instance ?? throw new InvalidOperationException("No level is loaded");

    /// <summary>Whether a skilled tournament opponent steers the unit that it has selected.</summary>
    public bool HasProOpponent => personality?.userControlSkill == Personality.UserControlSkill.PRO;

    protected static Game Battle => Game.Required;

    public static bool IsTimeAttackMode() => gameType == GAME_TYPE.TIME_ATTACK;

    public static bool IsBattleCardMode() => gameType == GAME_TYPE.BATTLE_CARD;

    public static int GetTeamAiBuildTargetForUnit(Team team, Unit.Type unitType)
    {
        foreach (var target in team.teamVariables.buildTargets)
        {
            if (target.unitType == unitType)
                return target.numberOfUnit;
        }
        return unitType switch
        {
            MINER => MINER_BUILD_TARGET,
            KELVORN => KELVORN_BUILD_TARGET,
            ARCHER => QUELLAN_BUILD_TARGET,
            TASKAR => TASKAR_BUILD_TARGET,
            WYZZOR => WYZZOR_BUILD_TARGET,
            GIANT => GIANT_BUILD_TARGET,
            _ => 0,
        };
    }

    public virtual GAME_TYPE GetGameType() => GAME_TYPE.CAMPAIGN;

    /// <summary>The mode whose rules the battle follows (<see cref="BattleRules"/>): its game type, unless it is a variant with rules of its own.</summary>
    public virtual GAME_TYPE RulesMode => GetGameType();

    /// <summary>The cards that a side has played, in the mode that has cards.</summary>
    public virtual BattleCardContext? CardContextOf(Team side) => null;

    public void LoadLevel()
    {
        if (instance is { } other && other != this)
            other.Node.DestroyNow();
        if (CampaignData.isCampaignFinished)
            friendlyTeam.unitTypes = [MINER, KELVORN, ARCHER, TASKAR, WYZZOR, GIANT];
        instance = this;
        dicDefeatEnemy = [];
        Node.Active = true;
        PrepareSides();
        LoadBackground();

        var game = Battle;
        game.friendlyStatue = PlaceStatue(friendlyTeam.statue, friendlyTeam.statueHealth, game.FieldLeft, 1);
        game.enemyStatue = PlaceStatue(enemyTeam.statue, enemyTeam.statueHealth, game.FieldRight, -1);
        game.friendlyWall = Place(FieldTemplates.Wall(isEnemy: false), game.FieldLeft + WallInset, 1);
        game.enemyWall = Place(FieldTemplates.Wall(isEnemy: true), game.FieldRight - WallInset, -1);

        Hud.instance?.UpdateHudForLockedUnits();
        game.difficultyModifers = CampaignData.GetDifficultyModifier();
        killEnemy = totalExp = 0;
        LoadedLevel();
        OnBoardingUtils.CompletedOnBoarding();
    }

    /// <summary>The last step of loading. The sides do not exist yet.</summary>
    public virtual void LoadedLevel() { }

    /// <summary>Runs once both sides, the mines and the hero exist.</summary>
    public virtual void LoadAi()
    {
        var (game, mode) = (Battle, GetGameType());
        enemyAi = new TeamAi(game.enemyTeam, isUseAi: mode != GAME_TYPE.SAND_BOX);
        if (mode is not (GAME_TYPE.TIME_ATTACK or GAME_TYPE.BATTLE_CARD))
            game.friendlyTeam.gold = friendlyTeam.startingGold;
        game.enemyTeam.gold = enemyTeam.startingGold;
        if (levelType == LEVEL_TYPE.DEFENCE)
        {
            game.enemyTeam.units.Remove(game.enemyStatue);
            game.enemyStatue.Node.DestroyNow();
        }
        game.enemyTeam.Attack();
    }

    /// <summary>Runs when the scroll that opens a card or draft battle is closed.</summary>
    public virtual void StartGame() { }

    /// <summary>Told by each unit of the computer's side as it dies.</summary>
    public virtual void KillEnemy(Unit.Type type, int cost, Node dieTransform)
    {
        killEnemy++;
        totalExp += ExpSystem.GetExpByUnit(type);
        dicDefeatEnemy[type] = dicDefeatEnemy.GetValueOrDefault(type) + 1;
    }

    public virtual void UpdateWinCondition()
    {
        if (Game.instance is not { friendlyTeam: { } player, enemyTeam: { } computer } game)
            return;
        var isToTheLastMan = levelType == LEVEL_TYPE.LAST_MAN_STANDING;
        if (isToTheLastMan && Clock.SceneTime <= MusterTime)
            return;
        if (isToTheLastMan ? player.population == 0 : player.IsStatueDead())
            game.Lose();
        else if (isToTheLastMan ? computer.population == 0 : computer.IsStatueDead())
            game.Win();
    }

    /// <summary>The first step of loading: the last chance to change the two sides' set-up.</summary>
    protected virtual void PrepareSides() { }

    /// <summary>The frame step. An override calls it, or replaces all of it.</summary>
    protected override void OnFrame()
    {
        if (instance != this || Game.instance is not { IsReady: true } game)
            return;
        if (game.winningTeam != null)
        {
            EndOfGameCheeringAndStatueFall();
            return;
        }
        if (!pauseSpawnGroups)
            spawnGroupTimer += Clock.Delta;
        if (game.hasStarted)
            enemyAi?.Update();
        UpdateWinCondition();
        UpdateSpawnGroups();
        CheckForStanceTips();
    }

    private static Statue PlaceStatue(string template, int health, float edge, int direction)
    {
        var statue = Place(Templates.Get(template).Build(), edge + StatueInset * direction, direction).GetBelow<Statue>()!;
        statue.SetHealth(health);
        return statue;
    }

    private static Node Place(Node node, float x, int direction)
    {
        node.LocalScale *= new Vector2(direction, 1);
        return Stage.Add(node.At(x, Game.DepthAt(0.5f)));
    }
}
