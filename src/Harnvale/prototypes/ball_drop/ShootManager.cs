using Pool = zarvik.objects.pool.ObjectPool;

namespace Harnvale.Prototypes.BallDrop;

/// <summary>Hands out pooled balls and takes them back.</summary>
public sealed class ShootManager(Template bullet, Node transParent) : Singleton<ShootManager>
{
    /// <param name="position">In the board's units.</param>
    public RdBullet SpawnBullet(Vector3 position) => Pool.Spawn(bullet, transParent, position).Get<RdBullet>()!;

    public void DeSpawm(Node ball)
    {
        if (ball.IsLive)
            Pool.Recycle(ball);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Pool.CreatePool(bullet, 0);
    }
}
