/*
 * Attack starts a cast through CastStun, which TryCast lets through only when the cooldown allows,
 * and the caster turns to its target only when a cast has begun. The damage side waits for Hit: if
 * the stun animation is playing then, SpawnLightning stuns the victim, launches the strike and
 * leaves a scorch at the same point. A Hit during another animation does nothing.
 */
namespace Harnvale;

/// <summary>Calls down lightning that holds one enemy fast.</summary>
public sealed class Zeus : Caster
{
    /// <summary>Seconds between casts.</summary>
    public int cooldown = 1;

    public string stunAnimation = "";
    public float stunDuration = 3;

    private float lastStunCast;

    public override void Init(Team team)
    {
        base.Init(team);
        DoubleHealthForMageAvatar();
        ai = new ZeusAi(this);
        LoadBuff();
        LoadDataPvp();
    }

    /// <summary>From 0 just after a cast to 1 when the next is ready.</summary>
    public float StunCooldown() => Progress(lastStunCast, cooldown);

    public override bool IsAttacking(bool checkIfCloseToFinishing = false) => IsPlayingAttack(BlowEnd) || IsPlaying(stunAnimation, CastEnd);

    public override void Attack()
    {
        if (CastStun())
            FaceTarget();
    }

    public bool CastStun() => TryCast(stunAnimation, cooldown, ref lastStunCast);

    public override void Hit()
    {
        if (IsPlaying(stunAnimation))
            SpawnLightning();
    }

    public void SpawnLightning()
    {
        PlaySound("Stun", 1, onlyOnScreen: false);
        var victim = FindTargetHit();
        victim?.Stun(stunDuration, shouldFall: false, isLightning: true);
        // Without a victim the strike and the scorch still land, at the point ahead, so a cast is
        // seen even when it catches nobody. With one, its Y serves both as height and as the third
        // coordinate.
        var point = victim == null ? PointAhead() : new Vector3(victim.X, victim.Y, victim.Y);
        if (AssetCache.GetEffect("LightningProjectile")?.Get<LightningProjectile>() is { } strike)
        {
            strike.launchY = Y;
            strike.Init(this, team, attackDamage);
            strike.Node.Position = point;
        }
        AssetCache.GetEffect("ExplosionGroundScorch")?.Position = point;
    }

    protected override void SaveTemplate(UnitAnimations clips)
    {
        base.SaveTemplate(clips);
        stunAnimation = Prefer(clips.StunAnimation, stunAnimation);
    }
}

/// <summary>Casts at whatever comes within reach.</summary>
public sealed class ZeusAi(Zeus zeus) : CasterAi(zeus);
