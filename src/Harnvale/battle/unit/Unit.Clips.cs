/*
 * Holds the clip names of a unit, sorted by what they are for, and answers what it is doing from
 * the clip on track 0, while track 1 carries the shield layer. The lists are filled from the table
 * row of the unit's type, and BodyDoes turns the playing clip into a set of jobs that the state
 * questions test. Clips also drive the game: their events reach OnAnimationEvent, which lands
 * blows, mines and plays sounds. Whoever changes a list must call InitAnimationHashSets
 * afterwards, or the remembered jobs of the playing clip stay as they were.
 */
using static Harnvale.SoundManager;

namespace Harnvale;

// The unit's clips by job, what is playing, and the events that clips raise.
public partial class Unit
{
    public string[] runAnimations = [];
    public string[] runWhileBlockingAnimations = [];
    public string[] standAnimations = [];
    public string[] standWhileBlockingAnimations = [];
    public string[] attackAnimations = [];
    public string[] attackAnimationsSecondLine = [];
    public string[] attackWhileBlockingAnimations = [];
    public string[] deathAnimations = [];
    public string[] headShotDeathAnimations = ["Death-Headshot"];
    public string[] headShotSpearDeathAnimations = ["Death-Headshot-Taskar-Spear", "Death-Headshot-Spear"];
    public string[] blockAnimations = [];
    public string[] idleAnimations = [];
    public string[] fallAnimations = [];
    public string headShotFrontDeathAnimation = "Death-Headshot-Forward";
    public string headShotSpearFrontDeathAnimation = "Death-Headshot-Forward-Spear";
    public string cheeringAnimation = "Cheering";
    public string unitSelectedAnimation = "Control-Unit1";

    /// <summary>Lowers the shield; when empty, the shield layer is simply cleared.</summary>
    public string neutralAnimationAfterBlocking = "";

    /// <summary>
    /// Stays null when the unit has no block clips or its first run clip is missing; RaiseShield
    /// then uses the whole body clip for the arms.
    /// </summary>
    public Clip? basicRunWithOnlyArms;

    /// <summary>
    /// The clip that classifiedJobs was worked out for; null forces a new lookup at the next
    /// question.
    /// </summary>
    private Clip? classifiedClip;
    private ClipJobs classifiedJobs;

    [Flags]
    private enum ClipJobs { None = 0, Run = 1, Stand = 2, Attack = 4, AttackBlocking = 8, Idle = 16, Fall = 32 }

    /// <summary>What track 0 plays.</summary>
    public TrackEntry? BodyTrack => skeletonAnimation?.Current(0);

    /// <summary>What track 1 plays.</summary>
    public TrackEntry? ShieldTrack => skeletonAnimation?.Current(1);

    /// <summary>One of the names, or "" when there is none.</summary>
    public static string RandomOf(string[] names) => names.Length switch
    {
        0 => "",
        1 => names[0],
        _ => Dice.Pick(names),
    };

    /// <summary>Call it after changing a list of clips: what is known of the playing clip is looked up again.</summary>
    public virtual void InitAnimationHashSets() => classifiedClip = null;

    /// <summary>Plays or queues a clip unless that is being done already. An empty name clears the track.</summary>
    public TrackEntry? PlayAnimation(string animation, bool loop, float timeScale = 1, int track = 0, bool playAfter = false)
    {
        // Null means that nothing was started, either because the clip is already playing or
        // queued, or because the name was empty and the track was cleared. Swing relies on this to
        // tell when it has to queue.
        var current = skeletonAnimation.Current(track);
        TrackEntry entry;
        if (playAfter)
        {
            // Only the entry directly after the current one is compared, which is enough to keep
            // repeated calls from piling up the same clip.
            if (current?.Next?.Name == animation)
                return null;
            entry = skeletonAnimation.Queue(track, animation, loop);
        }
        else if (string.IsNullOrEmpty(animation))
        {
            skeletonAnimation.ClearTrack(track);
            // The speed is part of the comparison: a clip playing at 1 and asked for at 1.3 starts
            // over from its beginning.
            return null;
        }
        else if (current != null && current.Name == animation && current.Speed == timeScale)
            return null;
        else
            entry = skeletonAnimation.Play(track, animation, loop);
        entry.Speed = timeScale;
        return entry;
    }

    public new bool IsRunning() => BodyDoes(ClipJobs.Run);

    public bool IsInStandAnimation() => BodyDoes(ClipJobs.Stand);

    /// <summary>
    /// A looping idle counts for as long as it plays; one that plays once stops counting at 95% of
    /// its length, so that the next clip can be chosen before it ends.
    /// </summary>
    public bool IsInIdle() => BodyDoes(ClipJobs.Idle) && (BodyTrack!.Loop || IsBodyBefore(0.95f));

    public bool IsInUnitSelectAnimation() => BodyTrack?.Name == unitSelectedAnimation && IsBodyBefore(0.9f);

    public bool IsFalling() => BodyDoes(ClipJobs.Fall) && IsBodyBefore(0.9f);

    /// <summary>
    /// CanBlockAttack has to be asked first, since it proves that ShieldTrack is not null.
    /// </summary>
    public bool IsInBlockAnimation() => CanBlockAttack() && (BodyTrack?.AnimationTime ?? 0) < 0.9f * ShieldTrack!.AnimationEnd;

    public bool CheckIsAttackAnimation(string animName) => attackAnimations.Contains(animName) ||
        attackAnimationsSecondLine.Contains(animName) || attackWhileBlockingAnimations.Contains(animName);

    /// <summary>Whether track 0 plays something and has not reached that fraction of it.</summary>
    public bool IsBodyBefore(float fraction) => BodyTrack is { } body && body.AnimationTime < fraction * body.AnimationEnd;

    // A clip's jobs are asked for a dozen times a frame, and change only with the clip.
    private bool BodyDoes(ClipJobs job)
    {
        if (BodyTrack is not { } body)
            return false;
        // Compares the clip and not the track entry, so playing the same clip again costs no
        // lookup.
        if (body.Clip != classifiedClip)
            (classifiedClip, classifiedJobs) = (body.Clip, JobsOf(body.Name));
        return (classifiedJobs & job) != 0;
    }

    /// <summary>
    /// Jobs add up, because a clip may stand in several lists. One from
    /// attackWhileBlockingAnimations gets Attack and AttackBlocking, 4 + 8 = 12, and so answers
    /// both questions.
    /// </summary>
    private ClipJobs JobsOf(string name) =>
        (runAnimations.Contains(name) || runWhileBlockingAnimations.Contains(name) ? ClipJobs.Run : 0) |
        (standAnimations.Contains(name) ? ClipJobs.Stand : 0) |
        (CheckIsAttackAnimation(name) ? ClipJobs.Attack : 0) |
        (attackWhileBlockingAnimations.Contains(name) ? ClipJobs.AttackBlocking : 0) |
        (idleAnimations.Contains(name) ? ClipJobs.Idle : 0) |
        (fallAnimations.Contains(name) ? ClipJobs.Fall : 0);

    /// <summary>
    /// A type without a row keeps the names it already has. The remembered jobs are not cleared
    /// here, so InitAnimationHashSets must follow if a clip has already been classified.
    /// </summary>
    private void TakeAnimationsFromTable()
    {
        if (UnitAnimationConfig.Get(type) is not { } row)
            return;
        runAnimations = row.RunAnimations;
        runWhileBlockingAnimations = row.RunWhileBlockingAnimations;
        standAnimations = row.StandAnimations;
        standWhileBlockingAnimations = row.StandWhileBlockingAnimations;
        cheeringAnimation = row.CheeringAnimation;
        attackAnimations = row.AttackAnimations;
        attackAnimationsSecondLine = row.AttackAnimationsSecondLine;
        attackWhileBlockingAnimations = row.AttackWhileBlockingAnimations;
        deathAnimations = row.DeathAnimations;
        headShotDeathAnimations = row.HeadShotDeathAnimations;
        headShotFrontDeathAnimation = row.HeadShotFrontDeathAnimation;
        headShotSpearDeathAnimations = row.HeadShotSpearDeathAnimations;
        headShotSpearFrontDeathAnimation = row.HeadShotSpearFrontDeathAnimation;
        blockAnimations = row.BlockAnimations;
        idleAnimations = row.IdleAnimations;
        fallAnimations = row.FallAnimations;
        unitSelectedAnimation = row.UnitSelectedAnimation;
        neutralAnimationAfterBlocking = row.NeutralAnimationAfterBlocking;
    }

    /// <summary>
    /// Needs skeletonAnimation and the clip lists to be in place. The list pattern takes the first
    /// run clip and fails on an empty list, and HasClip keeps out names that the figure lacks.
    /// </summary>
    private void BuildRunWithOnlyArms()
    {
        var figure = skeletonAnimation.Figure;
        if (blockAnimations.Length > 0 && runAnimations is [var run, ..] && figure.HasClip(run))
            basicRunWithOnlyArms = figure.PartOfClip("RunWithOnlyArms", run, "arm");
    }

    private void OnAnimationEvent(TrackEntry entry, ClipEvent moment)
    {
        switch (moment.Name)
        {
            // Swings and casts share this case. The slam comes with each such event, even when
            // hasHit makes Hit do nothing, so a clip with two hit events shakes the ground twice
            // but strikes once.
            case "Hit" or "hit" or "Cast":
                if (type == Type.GIANT || IsHuge)
                    SlamTheGround();
                Hit();
                break;
            case "Mine":
                Mine();
                break;
            // The text names the sound and the number is its volume, where 0 counts as not given
            // and becomes 1. Line endings are stripped because they would spoil the name.
            case "Sound" when moment.Text != "":
                PlayClipSound(moment.Text.ReplaceLineEndings(""), moment.Number == 0 ? 1 : moment.Number);
                break;
        }
    }

    /// <summary>
    /// Leaves out the ordinary GIANT, which is why callers test for that type separately.
    /// </summary>
    private bool IsHuge => type == Type.GIANT_BOSS || SupportFunc.IsLeader(type);

    private void SlamTheGround()
    {
        PlaySound("GiantThump", 0.6f, 100, MIXER_GROUP.DUCK1);
        // The boss is tested first because IsHuge is true for it as well.
        var size = type == Type.GIANT_BOSS ? 1.9f : IsHuge ? 1.7f : 1;
        var row = UnitAnimationConfig.Get(type);
        var clip = BodyTrack?.Name;
        // Puts the dust where the weapon lands, in front of the unit. The first attack reaches 1.8
        // for a giant and 1.8 * 1.9 = 3.42 for the boss; a stomp stays at 0.7 for all sizes, and
        // with any other clip the dust rises at the unit's own position.
        var reach = 0f;
        if (clip == (row?.GiantAttack1Animation ?? "Giant-Attack"))
            reach = 1.8f * size;
        else if (clip == (row?.GiantAttack2Animation ?? "Giant-Attack2"))
            reach = 2.2f * size;
        else if (clip == (row?.GiantStompAnimation ?? "Giant-Stomp"))
            reach = 0.7f;
        // Depth is also used as z. When there is no effect to show, the assignment is skipped.
        AssetCache.GetEffect("GroundSlam")?.Position = new Vector3(X + reach * directionFacing, Y, Y);
    }

    private void PlayClipSound(string name, float volume)
    {
        // A step sounds on grass for all units; the big ones add their own heavier footstep to it.
        if (name == "Step")
        {
            name = "FootstepGrass";
            if (type == Type.GIANT)
                PlaySound("FootstepGiant", volume, 255, MIXER_GROUP.DUCK3);
            else if (IsHuge)
                PlaySound("FootstepBossGiant", volume, 255, MIXER_GROUP.DUCK1);
        }
        PlaySound(name, volume, 200, MIXER_GROUP.DUCK2);
    }
}
