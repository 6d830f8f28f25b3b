/*
 * Gives a giant a fixed size and its own death: DoUpdate restores the original scale before the
 * base update, and Kill plays the fall and schedules the corpse's removal unless isNotRemove is
 * set.
 */
namespace Harnvale;

/// <summary>The giant that ends a level. Its fall counts as no kill.</summary>
public sealed class GiantBoss : Giant
{
    private const float CorpseSeconds = 8;

    public override void DoUpdate()
    {
        skeletonAnimation.LocalScale = originalScale;
        _lastRenderY = float.MinValue;
        base.DoUpdate();
    }

    /// <summary>
    /// Does not call the base Kill, so each step the boss's death needs must be done here.
    /// </summary>
    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        team.RemoveUnit(this);
        Enabled = false;
        collider2d?.Enabled = false;
        healthBar?.Node.Active = false;
        skeletonAnimation.ClearTrack(1);
        skeletonAnimation.Speed = 1;
        rigidbody2d?.Damping = staticDrag;
        PlaySound(deathSound, 1.5f, 128, SoundManager.MIXER_GROUP.DEFAULT);
        PlayOnce(ChooseDeathAnimation(isHeadShot, dir, isSpearHeadShot: false));
        if (!isNotRemove)
            Tween.Delay(CorpseSeconds, Remove).Unscaled().OwnedBy(Node);
    }
}
