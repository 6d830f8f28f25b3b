namespace Harnvale.Engine;

/// <summary>A control that swells under the pointer and gives way when pressed.</summary>
public class Button : Control
{
    private const float HoverSwell = 3;
    private const float PressSink = -4;
    private const float Easing = 0.4f;

    private float swell;

    public Button(string name = "", params IEnumerable<Node?> children) : base(name)
    {
        // The face moves while the button's box stands still, so that its edge cannot slip from under the pointer.
        Face = Add(new Widget("Face").Filled().Holding(children));
        this.EveryFrame(Animate);
    }

    /// <summary>Holds all that is seen of the button.</summary>
    public Widget Face { get; }

    private void Animate()
    {
        var target = !Interactable || !IsHovered || !Answers ? 0 : IsPressed ? PressSink : HoverSwell;
        if (swell == target)
            return;
        swell = MathF.Abs(target - swell) < 0.1f ? target : Maths.Lerp(swell, target, Easing);
        Face.Scale = 1 + 2 * swell / MathF.Max(MathF.Max(Size.X, Size.Y), 60);
    }
}
