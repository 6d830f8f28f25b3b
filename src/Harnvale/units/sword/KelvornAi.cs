/*
 * Tries a leap ahead of the shared AI update, and leaves the cooldown to Kelvorn.JumpAttack.
 */
namespace Harnvale;

/// <summary>Leaps from the two front lines when a second's run would just reach the target.</summary>
public class KelvornAi(Kelvorn kelvorn) : Ai(kelvorn)
{
    private const float LeastRunUp = 2;
    private const float TargetLead = 0.8f;
    private const float Timing = 0.05f;
    private const float LaneWidth = 0.3f;

    public override void Update()
    {
        if (ShouldJump())
            kelvorn.JumpAttack();
        base.Update();
    }

    private bool ShouldJump()
    {
        var speed = unit.Velocity.X;
        if (colInFormation > 1 || target == null || MathF.Abs(speed) <= LeastRunUp)
            return false;
        // From X 10 at speed 3, the target's spot, led by 0.8 of its velocity, must lie within
        // 0.05 of 13.
        var landing = GetTargetAttackSpot(target, unit).X + TargetLead * target.Velocity.X;
        return MathF.Abs(landing - (unit.X + speed)) < Timing && MathF.Abs(target.Y - unit.Y) < LaneWidth;
    }
}
