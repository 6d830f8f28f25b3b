/*
 * Runs a unit once per frame through DoUpdate, which stops early when there is no interface, the
 * level has taken over, or the unit is dead, paused or frozen. Otherwise it turns the figure,
 * scales it by depth, picks a body clip and settles drag and bounds. Clips sit on two layers, the
 * body track and track 1 for the shield. Both are chosen again each frame from speed, blocking and
 * attacking, so the helpers prefer a clip that already plays.
 */
namespace Harnvale;

// The frame step: which clips play, which way the unit faces and how large it stands.
public partial class Unit
{
    private const float IdleDistance = 12;

    /// <summary>
    /// Tested once a frame after the gap time has passed, so a higher frame rate brings idles
    /// sooner.
    /// </summary>
    public float idleAnimationChance = 0.0001f;

    /// <summary>Least seconds between idles; 0 makes an idle loop.</summary>
    public float idleAnimationGapTime = 8;

    public float lastIdleAnimationPlayTime;

    protected float _lastRenderY = float.MinValue;

    public virtual float GetRunModifier() => runModifier;

    public virtual bool ShouldOverrideStandAnimation() => true;

    public virtual void DoLateUpdate() { }

    public virtual void DoUpdate()
    {
        if (UserInterface.instance == null || EndOfGameAnimationUpdate() || IsDead())
            return;
        if (Clock.TimeScale == 0)
        {
            PhysicsDragAndBounds();
            return;
        }
        UpdateHealthBar();
        if (IsFrozen())
            return;

        UpdateShieldLayer();
        var speed = Velocity.Length();
        // Only movement ordered within the last half second may turn the unit; a shove from
        // elsewhere moves it without changing its facing.
        var isToldToRun = Clock.Time - lastRunCommand < 0.5f;
        if (speed > 0.2f && isToldToRun && !IsAttacking(false))
            directionFacing = intendedRunDirection;
        skeletonAnimation.FlipX = directionFacing == -1;
        UpdateDepth();
        if (CanRun())
            UpdateBodyClip(speed, isToldToRun);
        if (BodyTrack == null)
            Stand();
        PhysicsDragAndBounds();
        ApplyLifeSteal();
    }

    public void Stand() => KeepPlaying(ClipsFor(standAnimations, standWhileBlockingAnimations), 1);

    /// <summary>True when the level has taken the unit out of the fight for this frame.</summary>
    public bool EndOfGameAnimationUpdate()
    {
        if (Level.instance is not { } level)
            return false;
        if (IsStunned())
        {
            PhysicsDragAndBounds();
            return false;
        }
        if (level.ShouldRunHome(this))
        {
            // DoUpdate returns after this and does not reach UpdateDrag, so the damping is set by
            // hand. With team.direction 1 the force points to -X and the figure is flipped to
            // match.
            rigidbody2d?.Damping = runningDrag;
            rigidbody2d?.AddForce(new Vector2(-runPower * team.direction, 0));
            skeletonAnimation.FlipX = team.direction == 1;
            LoopFromAnywhere(runAnimations.FirstOrDefault(""));
            return true;
        }
        if (level.ShouldUnitCheer(this))
            LoopFromAnywhere(cheeringAnimation);
        else if (level.ShouldUnitStandStill(this))
            PlayAnimation(standAnimations.FirstOrDefault(""), loop: true);
        else
            return false;
        rigidbody2d?.Damping = staticDrag;
        return true;
    }

    /// <summary>Sizes the figure by its depth and keeps it in its place in the drawing order.</summary>
    public void UpdateDepth(bool force = false)
    {
        var y = Y;
        // Skips the work for moves of 0.01 or less. Init forces it, because a reused unit may come
        // back at the Y it had before.
        if (!force && MathF.Abs(y - _lastRenderY) <= 0.01f)
            return;
        _lastRenderY = y;
        // Starts from originalScale, not the present scale, or the factors would multiply up from
        // one update to the next.
        skeletonAnimation.LocalScale = originalScale * Game.BattlefieldScale(y);
        Game.SetRenderLayer(skeletonAnimation, y);
        healthBar?.Node.At(0, boxCollider2d.Size.Y * Game.BattlefieldScale(y) + healthBarHeadOffset, healthBar.Node.LocalPosition.Z);
    }

    /// <summary>
    /// Raising the shield takes two passes: with no shield track the neutral clip is played, and
    /// once a track exists the block clip follows. The clip index is capped, so with three clips
    /// column 5 uses index 2.
    /// </summary>
    private void UpdateShieldLayer()
    {
        var isAttacking = IsAttacking(false);
        if (!IsBlocking() || IsStunned())
            LowerShield(isAttacking);
        else if (isAttacking)
            skeletonAnimation.FadeOut(1, 0.4f);
        else if (blockAnimations.Length > 0 && ShieldTrack != null)
            PlayAnimation(blockAnimations[IsPlayerSelected ? 0 : Math.Min(ai.colInFormation, blockAnimations.Length - 1)], true, track: 1);
        else
            PlayAnimation(neutralAnimationAfterBlocking, loop: false, track: 1);
    }

    private void LowerShield(bool isAttacking)
    {
        if (ShieldTrack is not { } shield)
            return;
        if (neutralAnimationAfterBlocking == "")
            skeletonAnimation.ClearTrack(1);
        else if (!isAttacking && CanBlockAttack())
            PlayAnimation(neutralAnimationAfterBlocking, loop: false, track: 1);
        else if (shield.Name == neutralAnimationAfterBlocking && shield.TrackTime > 0.98f)
            skeletonAnimation.FadeOut(1, 0.2f);
        else if (isAttacking)
            skeletonAnimation.ClearTrack(1);
    }

    private void UpdateBodyClip(float speed, bool isToldToRun)
    {
        // Starting to run needs a speed above 0.3 and a recent order, while stopping needs one
        // below 0.1. At 0.2 a runner keeps running and a standing unit stays put, so the clips do
        // not flicker.
        if (IsRunning())
        {
            if (speed < 0.1f)
                Stand();
            else
                PlayRun();
        }
        else if (speed > 0.3f && isToldToRun)
            PlayRun()?.TrackTime = Dice.Value;
        else if (!IsInUnitSelectAnimation())
        {
            // Must come before the stand check, which spares an idle that has just begun.
            TryIdle();
            if (ShouldOverrideStandAnimation() && (!IsInIdle() || IsBlocking()) && BodyTrack is { Next: null })
                Stand();
        }
    }

    private void TryIdle()
    {
        if (idleAnimations.Length == 0 || team.enemyTeam.mostForwardUnit is not { } nearest)
            return;
        var isDue = Clock.Time - lastIdleAnimationPlayTime > idleAnimationGapTime && Dice.Value < idleAnimationChance;
        if (!isDue || MathF.Abs(nearest.X - X) <= IdleDistance)
            return;
        PlayAnimation(RandomOf(idleAnimations), loop: idleAnimationGapTime == 0);
        lastIdleAnimationPlayTime = Clock.Time;
    }

    private TrackEntry? PlayRun() => KeepPlaying(ClipsFor(runAnimations, runWhileBlockingAnimations), GetRunModifier());

    private string[] ClipsFor(string[] usual, string[] whileBlocking) => whileBlocking.Length > 0 && IsBlocking() ? whileBlocking : usual;

    // Drawing a new name in every frame would restart the clip all the time, so one of the list that plays is kept.
    private TrackEntry? KeepPlaying(string[] names, float speed) => PlayAnimation(OneOf(names), loop: true, speed);

    /// <summary>The one of the list that the body plays already, or any of them.</summary>
    private string OneOf(string[] names) => BodyTrack is { } body && names.Contains(body.Name) ? body.Name : RandomOf(names);

    /// <summary>
    /// The early return makes the random start time apply once, when the clip begins, so units do
    /// not move in step. Track 1 is cleared to keep a raised shield off the clip.
    /// </summary>
    private void LoopFromAnywhere(string clip)
    {
        if (BodyTrack?.Name == clip)
            return;
        skeletonAnimation.ClearTrack(1);
        PlayAnimation(clip, loop: true)?.TrackTime = Dice.Value;
    }
}
