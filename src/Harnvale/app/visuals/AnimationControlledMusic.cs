namespace Harnvale;

/// <summary>Plays an animation once; the animation starts the music at the moment of its choosing.</summary>
public sealed class AnimationControlledMusic : Behaviour
{
    public required AudioSource backgroundAudio;
    public required string animation;
    public bool hasPlayed;

    public void PlayBackground() => backgroundAudio.Play();

    protected override void OnFrame()
    {
        if (hasPlayed || backgroundAudio.Clip == null || Node.Get<Animator>() is not { IsPlaying: false } animator)
            return;
        animator.Play(animation);
        hasPlayed = true;
    }
}

/// <summary>Starts its node's sound some way in.</summary>
public sealed class AudioSourcePlaybackOffset : Behaviour
{
    public float offset;

    protected override void OnStart() => Node.Get<AudioSource>()?.Time = offset;
}
