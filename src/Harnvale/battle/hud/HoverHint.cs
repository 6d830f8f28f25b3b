namespace Harnvale;

/// <summary>Says what a picture button is for, once the pointer has rested on it.</summary>
public sealed class HoverHint : Widget
{
    private const float Delay = 0.6f;
    private const float Gap = 40;

    private readonly Label text = Kit.Text("", 17).Prose(Palette.Ink).Left();
    private readonly Widget note;
    private Control? hovered;
    private float since;

    public HoverHint() : base(nameof(HoverHint))
    {
        IgnoresPointer = true;
        note = Add(Kit.Parchment(text.Grown()).Wide(300).Hidden());
        this.EveryFrame(Follow);
    }

    private void Follow()
    {
        // While the tutorial's arrow points at a button, the arrow would lie over the hint's text.
        if (hovered != Pointer.Hovered || Pointer.Held != null || TutorialArrow.instance?.Area != null)
        {
            (hovered, since) = (Pointer.Hovered, Clock.RealTime);
            note.Active = false;
        }
        if (note.Active || Clock.RealTime - since < Delay || hovered?.Get<Source>() is not { } source)
            return;
        text.Text = source.Text();
        note.Active = true;
        var (target, half) = (hovered.CanvasRect, note.CanvasRect.Size / 2);
        var reach = Screen.CanvasSize.X / 2 - half.X - 12;
        note.At(Maths.Clamp(target.Centre.X, -reach, reach), target.Min.Y - Gap - half.Y);
    }

    /// <summary>Gives its control a hint.</summary>
    public sealed class Source(Func<string> text) : Behaviour
    {
        public Func<string> Text { get; } = text;
    }
}
