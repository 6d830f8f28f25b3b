namespace Harnvale;

// The small things that several kinds do alike.
public partial class Unit
{
    /// <summary>The share of an attack's clip for which most kinds are busy.</summary>
    protected const float BlowEnd = 0.8f;

    /// <summary>A step in depth that puts a picture just before the unit.</summary>
    protected const float InFront = 0.02f;

    /// <summary>The time of last use of a skill that is ready from the start.</summary>
    protected const float Never = -999;

    /// <summary>Adds the pictures and effects that the kind carries. It runs once, while its node is being built.</summary>
    public virtual void Assemble() { }

    public void PlaySound(string name, float volume, bool onlyOnScreen) =>
        PlaySound(name, volume, 200, SoundManager.MIXER_GROUP.DUCK2, onlyOnScreen);

    /// <summary>How much of a wait has passed, from 0 to 1.</summary>
    protected static float Progress(float since, float seconds) => Maths.Clamp01((Clock.Time - since) / seconds);

    protected static void ShowIncome(string effect, int gold, Vector3 place)
    {
        if (Game.IsNearScreen(place.X))
            Game.ShowTick(effect, place, $"+{gold}");
    }

    /// <summary>Whether it fights for the player in a tournament entered with that avatar.</summary>
    protected bool EnjoysAvatar(TournamentData.AvatarType avatar) => IsFriendlyTeam && HasAvatar(avatar);

    protected bool IsPlaying(string clip) => BodyTrack?.Name == clip;

    /// <param name="until">The share of the clip after which it no longer counts.</param>
    protected bool IsPlaying(string clip, float until) => IsPlaying(clip) && IsBodyBefore(until);

    protected bool IsPlaying(string[] clips, float until) => IsBodyBefore(until) && clips.Contains(BodyTrack!.Name);

    protected bool IsPlayingAttack(float until) => BodyDoes(ClipJobs.Attack) && IsBodyBefore(until);

    /// <summary>Starts a clip from its beginning, even when the last of its own follow-through is still playing.</summary>
    protected void PlayOnce(string clip) => skeletonAnimation.Play(0, clip, loop: false);

    /// <summary>The drag of a unit that is on its feet.</summary>
    protected void SetWalkingDrag(float whileRunning)
    {
        var sinceRun = Clock.Time - lastRunCommand;
        var running = blockingDrag != 0 && IsBlocking() ? blockingDrag : whileRunning;
        rigidbody2d?.Damping = sinceRun < 0.1f ? running : sinceRun > 1 ? staticDrag : stoppingDrag;
    }

    /// <summary>The drag of the kinds whose pace does not follow the speed of their clips.</summary>
    protected void SetUnscaledDrag(float whileRunning)
    {
        if (IsFalling())
            rigidbody2d?.Damping = BodyTrack!.AnimationTime < FallSlideTime ? 0 : FallenDrag;
        else if (IsStunned())
            rigidbody2d?.Damping = runningDrag;
        else
            SetWalkingDrag(whileRunning);
    }

    /// <summary>Carries a leap forward for one physics step.</summary>
    protected void Lunge(float power, bool hasLanded)
    {
        if (!hasLanded)
            rigidbody2d?.Damping = runningDrag;
        rigidbody2d?.AddForce(new Vector2(power * Maths.Sign(directionFacing), 0));
    }

    protected Node AddAura(string name) => Node.Add(Templates.Get($"Auras/{name}").Build().Hidden());

    protected void ShowAura(Node aura, bool isShown)
    {
        aura.Active = isShown;
        if (isShown)
            aura.Z = Y - InFront;
    }

    protected void ShowBlocked()
    {
        Game.ShowTick("BlockTick", TickPosition, Terms.Get("Block"));
        PlaySound("ImpactShield", 0.4f, 253, SoundManager.MIXER_GROUP.DUCK3, onlyOnScreen: true);
    }

    /// <summary>Puts a skin's gear on a figure, at one level or else at the player's armory levels.</summary>
    protected void Wear(Skeleton figure, Skin skin, Outfit outfit, int? level = null)
    {
        foreach (var (slot, upgrade) in outfit.Pieces)
            SetSlot(figure, slot, SkinData.GetAttachment(outfit.Wearer, skin.name, slot, level ?? CampaignData.GetUpgradeLevel(upgrade)));
    }
}
