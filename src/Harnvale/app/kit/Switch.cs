namespace Harnvale;

/// <summary>The kit's toggle: a knob that slides over a track, which is green while it is on.</summary>
public sealed class Switch : Toggle
{
    private const float Travel = 19;

    private readonly Image track = new Image("ui/kit/fill").Coloured(Palette.Gain).Covering(3);
    private readonly Image knob = Kit.Icon(Kit.Toned("disc", Tone.Gold), 46).Floating(Anchor.Centre);
    private float? shown;

    public Switch(string name) : base(name)
    {
        Face.Holding(new Widget().Backed("ui/kit/track").Sized(76, 30).Holding(track), knob);
        this.Sized(84, 46).EveryFrame(Slide);
    }

    private void Slide()
    {
        var target = IsOn ? 1f : 0f;
        shown = Maths.MoveTowards(shown ?? target, target, 8 * Clock.RealDelta);
        track.Alpha = shown.Value;
        knob.At(Maths.Lerp(-Travel, Travel, shown.Value), 0);
    }
}
