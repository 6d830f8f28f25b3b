/*
 * Queues the team of each ball that touches the cannon's body, removes the ball and fires a new
 * one for that team. Shoot handles one entry at a time and calls CheckShoot at its end, so the
 * queue empties without a second routine running.
 */
using Harnvale.Prototypes.BallDrop;

namespace Battle.Core;

/// <summary>Swallows the balls that strike it and fires them on, one after another, from a barrel that sways between shots.</summary>
public sealed class Cannon(Node barrel, Node transShoot_start, Node transShoot_end) : Behaviour
{
    private const float AimSeconds = 0.5f;
    private const float RecoverySeconds = 0.3f;
    private const float SwayDegrees = 14;

    /// <summary>A fired ball starts again at the count 1.</summary>
    public bool isReset;

    private readonly Queue<TeamBase> teamBases = [];
    private bool _isShoot;
    private float swaySpeed;
    private float swayTime;

    public void CheckShoot()
    {
        if (!_isShoot && teamBases.Count > 0)
            Run(Shoot());
    }

    /// <summary>
    /// Fired balls are placed in the space of the cannon's parent, so the muzzle is converted to
    /// it; the direction is taken from the two world positions.
    /// </summary>
    public void SpawnBullet(TeamBase team)
    {
        var muzzle = Node.Parent!.ToLocal(transShoot_start.XY);
        var direction = (transShoot_end.XY - transShoot_start.XY).Normalised();
        ShootManager.Required.SpawnBullet(muzzle.WithZ()).SetData(direction, team, isCannon: true, isReset);
    }

    protected override void OnCreate() => Node.Get<BoardBody>()!.Met += Swallow;

    /// <summary>
    /// The sway time advances by swaySpeed, so a speed of 0 holds the barrel where it is. It starts
    /// at 0, and the barrel rests until the first shot is over.
    /// </summary>
    protected override void OnFrame() => barrel.LocalRotation = SwayDegrees * MathF.Sin(swayTime += swaySpeed * Clock.Delta);

    private void Swallow(BoardBody other)
    {
        if (other.Node.Get<RdBullet>() is not { } ball)
            return;
        teamBases.Enqueue(ball.team);
        ShootManager.Required.DeSpawm(ball.Node);
        CheckShoot();
    }

    private IEnumerable<Wait> Shoot()
    {
        _isShoot = true;
        yield return Wait.Seconds(AimSeconds);
        // The barrel stops just before the shot and sways again after the recovery. With 0.5 s to
        // aim and 0.3 s to recover, queued balls leave about 0.8 s apart.
        swaySpeed = 0;
        SpawnBullet(teamBases.Dequeue());
        yield return Wait.Seconds(RecoverySeconds);
        swaySpeed = 1;
        _isShoot = false;
        CheckShoot();
    }
}
