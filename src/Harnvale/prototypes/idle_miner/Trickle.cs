namespace Pellmark.Core;

/// <summary>Turns a rate into whole pieces, carrying the fraction from frame to frame.</summary>
internal struct Trickle
{
    private float fraction;

    public int Flow(float perSecond)
    {
        fraction += perSecond * Clock.Delta;
        var whole = Maths.Floor(fraction);
        fraction -= whole;
        return whole;
    }
}
