namespace Harnvale;

/// <summary>Plays a sound group each time that it is enabled.</summary>
public sealed class PlayRandomSound : Behaviour
{
    public string sound = "";

    protected override void OnEnable() => SoundManager.PlayAtCamera(sound);
}
