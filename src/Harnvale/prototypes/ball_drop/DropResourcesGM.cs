/*
 * Runs two independent flows once StartGame has been called: OnFrame drops a ball every timeSpawn
 * seconds with the sides alternating, and AddUnit queues earned units. CheckUnit starts BuildUnit
 * when none is running, and BuildUnit calls it again after its pause, so both sides share one
 * queue.
 */
namespace Harnvale.Prototypes.BallDrop;

/// <summary>Drops balls of the two sides in turn, and builds the units that they earn, one a second.</summary>
public sealed class DropResourcesGM(RdTimmer timer, Node transDrop, DictionaryTeam teams) : Singleton<DropResourcesGM>
{
    private const float SecondsAUnit = 1;

    public readonly DictionaryUiTeam uiTeams = [];
    public readonly List<WallItem> walls = [];
    public float timeSpawn = 2;

    private readonly Queue<TeamBase> teamBases = [];
    private float _timming;
    private bool _isStart;
    private bool _isDropRed;
    private bool _isSpawn;

    public void StartGame()
    {
        _isStart = true;
        walls.ForEach(wall => wall.StartGame());
        timer.StartGame();
    }

    public void DropBullet()
    {
        // The ball gets its own copy, so that a count changed on it does not reach the shared
        // entry in teams.
        var team = teams[_isDropRed ? TeamColor.RED : TeamColor.BLUE] with { };
        ShootManager.Required.SpawnBullet(transDrop.LocalPosition).SetData(-Vector2.UnitY, team, isCannon: false, isReset: false);
        _isDropRed = !_isDropRed;
    }

    public void AddUnit(TeamBase team)
    {
        // A count of 3 queues the team three times, for three units a second apart; 0 queues
        // nothing.
        for (var i = 0; i < team.numBullet; i++)
            teamBases.Enqueue(team);
        CheckUnit();
    }

    public void CheckUnit()
    {
        // The flag is tested first, since dequeuing while a unit is being built would lose the
        // entry.
        if (!_isSpawn && teamBases.TryDequeue(out var team))
            Run(BuildUnit(team));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Starting at the full interval makes the first ball drop on the first frame after
        // StartGame.
        _timming = timeSpawn;
        _isDropRed = Dice.Value >= 0.5f;
    }

    protected override void OnFrame()
    {
        if (!_isStart)
            return;
        if (_timming < timeSpawn)
        {
            _timming += Clock.Delta;
            return;
        }
        DropBullet();
        _timming = 0;
    }

    private IEnumerable<Wait> BuildUnit(TeamBase team)
    {
        _isSpawn = true;
        var side = team.teamColor == TeamColor.BLUE ? Game.instance!.friendlyTeam : Game.instance!.enemyTeam;
        side.BuildUncounted(team.unit);
        uiTeams[team.teamColor].AddUnit();
        yield return Wait.Seconds(SecondsAUnit);
        _isSpawn = false;
        CheckUnit();
    }
}
