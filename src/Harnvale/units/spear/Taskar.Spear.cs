/*
 * Runs the spear's cycle, with hasThrownSpear and the weapon slot as its state. ThrowSpear only
 * starts the animation; SpawnSpear, called from Hit, releases the projectile, empties the slot and
 * schedules PullOutSword. DoFixedUpdate then asks MayRearm until Rearm may give the spear back.
 */
namespace Harnvale;

// Armed, then thrown and empty-handed, then fighting with the sword, then armed again.
public sealed partial class Taskar
{
    private const float ThrowEnd = 0.95f;
    private const float ThrowAngle = 5;
    private const float SwordReach = 0.85f;
    /// <summary>
    /// The f makes this a float division, about 0.37; with two integers it would be 0.
    /// </summary>
    private const float SwordDrawTime = 11 / 30f;
    private const float SpearReturnTime = 10;
    private const int ThrownSpearModel = 1;

    /// <summary>The attachment drawn once the spear is gone.</summary>
    public string sword = "";

    public string spearThrowAnimation = "";
    public float spearDamage = 200;
    public bool hasThrownSpear;

    private string? spearToReattach;
    private float timeSpearThrown;

    public bool IsThrowingSpear() => IsPlaying(spearThrowAnimation, ThrowEnd);

    public bool ThrowSpear()
    {
        if (!CanAttack() || hasThrownSpear)
            return false;
        // Hit returns at once while hasHit is set, so without this reset the spear would not leave
        // the hand.
        hasHit = false;
        if (IsPlayerSelected)
            AchievementsData.Unlock(AchievementsData.AchievementType.THROW_A_SPEAR);
        PlayOnce(spearThrowAnimation);
        return true;
    }

    public void SpawnSpear()
    {
        var damage = IsSideSelected ? spearDamage * userControlledDamageMultiplier : spearDamage;
        var spear = Projectile.Take<Arrow>("Spear", team, damage, Y);
        spear.LaunchFrom(this, "minerarm4", ThrowAngle, directionFacing);
        spear.Node.Get<SpearUpgradePicker>()?.SetSpear(ThrownSpearModel);

        // The slot must be read before it is emptied, because Rearm puts back what is remembered
        // here.
        spearToReattach = skeletonAnimation.GetAttachment(SLOT_WEAPON);
        skeletonAnimation.SetAttachment(SLOT_WEAPON, null);
        hasThrownSpear = true;
        timeSpearThrown = Clock.Time;
        attackRangeMultiplier = SwordReach;
        CallLater(SwordDrawTime, PullOutSword);
    }

    public void PullOutSword()
    {
        // Fills only an empty slot, so a weapon already in the hand stays.
        if (skeletonAnimation.GetAttachment(SLOT_WEAPON) == null)
            skeletonAnimation.SetAttachment(SLOT_WEAPON, sword);
    }

    private bool MayRearm()
    {
        // Requiring the sword in the slot keeps the wall from rearming him between the throw and
        // the draw.
        if (IsBehindOwnWall() && skeletonAnimation.GetAttachment(SLOT_WEAPON) == sword)
            return true;
        return Clock.Time - timeSpearThrown > SpearReturnTime
            && (type == Type.TASKAR_GOLD || EnjoysAvatar(TournamentData.AvatarType.TASKAR));
    }

    private void Rearm()
    {
        skeletonAnimation.SetAttachment(SLOT_WEAPON, spearToReattach);
        hasThrownSpear = false;
        attackRangeMultiplier = 1;
    }
}
