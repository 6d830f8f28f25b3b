namespace Harnvale;

/// <summary>Ways for a shown value to follow the real one.</summary>
public static class Smoothing
{
    /// <summary>From 0 to 1 with a slow start and a slow end.</summary>
    public static float Step(float share)
    {
        var t = Maths.Clamp01(share);
        return t * t * (3 - 2 * t);
    }

    /// <summary>One step of a critically damped spring, which never passes its target.</summary>
    public static float Damp(float value, float target, ref float velocity, float smoothTime, float maxSpeed, float delta)
    {
        var stiffness = 2 / smoothTime;
        var decay = MathF.Exp(-stiffness * delta);
        var gap = Maths.Clamp(value - target, -maxSpeed * smoothTime, maxSpeed * smoothTime);
        var pull = (velocity + stiffness * gap) * delta;
        velocity = (velocity - stiffness * pull) * decay;
        var next = value - gap + (gap + pull) * decay;
        if ((target - value) * (target - next) > 0)
            return next;
        velocity = 0;
        return target;
    }
}
