/*
 * Carries an undead from its rising to its final death. SaveTemplate must have stored the clips
 * before Init, which resets the state of an earlier life, assigns a ZombieAi and starts the rise
 * or the crawl. DoFixedUpdate then drives a pounce, and DoUpdate drops a reaping channel that has
 * ended. Kill may turn a mortal blow into a switch to crawling, and isInCrawlMode from then on
 * governs throwing, pouncing and whether the next mortal blow is final.
 */
namespace Harnvale;

/// <summary>Every undead. Its template says whether it rises, pounces, crawls on after a mortal blow, throws, reaps or summons.</summary>
public sealed partial class Zombie : Fighter
{
    private const float UnseenTime = 0.1f;
    private const float CrawlGrace = 1.5f;
    private const float RiseEnd = 0.97f;
    private const float LongestSilence = 20;

    /// <summary>One for all undead, so that a horde does not groan in chorus.</summary>
    private static float nextZombieWalkingNoiseTime;

    public bool isRiser = true;
    public bool isAbleToCrawl = true;
    public bool isAlwaysCrawler;
    public bool isImmuneToHeadShots;
    public float crawlPower = 20;
    public float baseWalkPower = 60;
    public float walkPowerVariation = 5;

    /// <summary>The speed of the walking clip for each unit of run power.</summary>
    public float runScalingFactor = 1;

    public bool isInCrawlMode;

    private UnitAnimations clips = null!;
    private float timeStartedCrawling;

    public override void Init(Team team)
    {
        base.Init(team);
        isZombie = true;
        isInCrawlMode = hasBeenFrozen = hasBeenSlowed = false;
        // Minus infinity makes the time since crawling began endless, so a new undead can be hurt
        // at once; zero would shield it during the first 1.5 seconds of the clock.
        freezeStartTime = slowStartTime = timeStartedCrawling = float.NegativeInfinity;
        UseClips(clips.NormalWalkAnimations, clips.NormalAttackAnimations, clips.NormalStandAnimations, clips.NormalDeathAnimations);
        skeletonAnimation.Speed = 1;
        // With the default values this gives 55 to 65, so that a horde does not march in step.
        runPower = baseWalkPower + Dice.Range(-walkPowerVariation, walkPowerVariation);
        ai = new ZombieAi(this);

        // Unseen until the first pose of its new life has taken hold.
        skeletonAnimation.Visible = false;
        CallLater(UnseenTime, EnableRenderer);
        if (isRiser)
            PlayOnce(clips.RiseAnimation);
        // Must follow the normal clips and run power set above, which would otherwise overwrite
        // those of the crawl.
        if (isAlwaysCrawler)
            SwitchToCrawl();
        // Starts the wait between summons at its full length again, since it shrinks as this count
        // grows.
        numberOfSummons = 0;
        LoadBuff();
        LoadDataPvp();
    }

    public void EnableRenderer() => skeletonAnimation.Visible = true;

    public bool IsRising() => IsPlaying(clips.RiseAnimation, RiseEnd);

    public void SwitchToCrawl()
    {
        isInCrawlMode = true;
        UseClips(clips.CrawlWalkAnimations, clips.CrawlAttackAnimations, clips.CrawlStandAnimations, clips.CrawlDeathAnimations);
        runPower = crawlPower;
        PlayOnce(clips.TransitionToCrawlModeAnimation);
    }

    public override float GetRunModifier() => runScalingFactor * runPower;

    public override void DoFixedUpdate()
    {
        if (IsInPounceAttack())
            Lunge(pouncePower, hasPounceHit);
        Groan();
        base.DoFixedUpdate();
    }

    public override void DoUpdate()
    {
        // CanAttack refuses while a channel is held, so an ended one that was kept would stop the
        // reaper from attacking.
        ForgetEndedChannel();
        base.DoUpdate();
    }

    public override bool CanBePushed() => !IsRising();

    public override void Stun(float t, bool shouldFall, bool isLightning)
    {
        if (!SupportFunc.IsZombieLeader(type))
            base.Stun(t, shouldFall, isLightning: false);
    }

    public override void Damage(
        float amount, float direction, Unit? inflictor, bool isHeadShot = false, bool isBlockable = true, DAMAGE_TYPE damageType = default)
    {
        // After a mortal blow at 40 that led to crawling, further damage is ignored until 41.5, so
        // the same volley cannot finish it off.
        if (IsDead() || Clock.Time - timeStartedCrawling < CrawlGrace)
            return;
        base.Damage(amount, direction, inflictor, isHeadShot && !isInCrawlMode && !isImmuneToHeadShots, isBlockable, damageType);
        // A switch to crawling restores full health, so this holds only after the final death, and
        // the test at the top keeps it from being reached again.
        if (IsDead() && type == Type.ZOMBIE_VUSK && inflictor is { IsPlayerSelected: true })
            AchievementsData.Unlock(AchievementsData.AchievementType.ENDLESS_GRULK_KILL_VUSK_WITH_USER);
    }

    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        // Comes first because the channel may already serve another reaper, and finishing it would
        // cut that one short.
        ForgetEndedChannel();
        currentConversionChannel?.ChannelFinish();
        // Returns before the kill is counted, so an undead that crawls on counts once, at its
        // second death. Head shots and spear head shots skip the crawl.
        if (isAbleToCrawl && !isInCrawlMode && !isHeadShot && !isSpearHeadShot)
        {
            health = maxHealth;
            // Set here and not in SwitchToCrawl, so an undead that crawls from the start gets no
            // grace.
            timeStartedCrawling = Clock.Time;
            SwitchToCrawl();
            return;
        }
        EndlessRun.CountKill();
        base.Kill(isHeadShot, dir, isSpearHeadShot);
    }

    // The undead wear nothing but what they were buried in.
    public override void SetToSetupPose() { }

    public override void SetSlots(Skeleton s) { }

    public override void SetSlot(Skeleton s, string slot, string? attachment) { }

    protected override void SaveTemplate(UnitAnimations clips)
    {
        base.SaveTemplate(clips);
        this.clips = clips;
        originalPounceAttackDamage = pounceAttackDamage;
    }

    private void UseClips(string[] run, string[] attack, string[] stand, string[] death)
    {
        (runAnimations, attackAnimations, standAnimations, deathAnimations) = (run, attack, stand, death);
        InitAnimationHashSets();
    }

    private void Groan()
    {
        if (Clock.Time <= nextZombieWalkingNoiseTime)
            return;
        // Zero means that no groan has been timed yet: the first call only picks a moment within
        // the next 20 seconds and stays silent.
        if (nextZombieWalkingNoiseTime != 0)
            PlaySound("GrulksWalking", 1, 60, SoundManager.MIXER_GROUP.DUCK2);
        nextZombieWalkingNoiseTime = Clock.Time + Dice.Cosmetic.Range(0, LongestSilence);
    }
}
