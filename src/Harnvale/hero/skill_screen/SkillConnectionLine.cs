namespace SkillSystem;

/// <summary>A line from a prerequisite's button to its dependant's.</summary>
public sealed class SkillConnectionLine : Widget
{
    public SkillConnectionLine(SkillButton from, SkillButton to, float lineWidth) : base("SkillLine")
    {
        var span = to.LocalPosition - from.LocalPosition;
        LocalPosition = from.LocalPosition + span / 2;
        LocalRotation = MathF.Atan2(span.Y, span.X) / Maths.DegreesToRadians;
        this.Backed(Picture.White).Sized(span.Length(), lineWidth);
    }
}
