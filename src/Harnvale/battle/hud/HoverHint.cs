namespace Harnvale;

/// <summary>Says what a picture button is for, once the pointer has rested on it.</summary>
public sealed class HoverHint : Widget
{
    private const float Delay = 0.6f;
    private const float Gap = 40;
    private const float ToldFor = 2.5f;

    private static HoverHint? shown;

    private readonly Label text = Kit.Text("", 17).Prose(Palette.Ink).Left();
    private readonly Image padlock = Kit.Sign("lock", 28);
    private readonly Widget note;
    private Control? hovered;
    private float since;
    private float toldUntil;

    public HoverHint() : base(nameof(HoverHint))
    {
        IgnoresPointer = true;
        note = Add(Kit.Parchment(padlock.Aligned(Align.Auto, Align.Centre), text.Grown()).Wide(300).Hidden());
        this.EveryFrame(Follow);
        shown = this;
    }

    /// <summary>Says something about a control at once, for a moment, whatever the pointer and the arrow do.</summary>
    public static void Tell(Control control, string words)
    {
        if (shown is not { IsLive: true } hint)
            return;
        (hint.hovered, hint.toldUntil) = (control, Clock.RealTime + ToldFor);
        hint.Show(control, words, isHeld: true);
    }

    private void Follow()
    {
        // The words and the arrow that it keeps clear of may still be moving in.
        if (Clock.RealTime < toldUntil && hovered != null)
        {
            Place(hovered);
            return;
        }
        // While the tutorial's arrow points at a button, the arrow would lie over the hint's text.
        if (hovered != Pointer.Hovered || Pointer.Held != null || TutorialArrow.instance?.Area != null || toldUntil > 0)
        {
            (hovered, since, toldUntil) = (Pointer.Hovered, Clock.RealTime, 0);
            note.Active = false;
        }
        // A hint in sight moves as the tutorial's words come and go: below them while they are up, back in its place after.
        if (note.Active && hovered != null)
        {
            Place(hovered);
            return;
        }
        if (Clock.RealTime - since < Delay || hovered == null)
            return;
        // A held control does not offer what it cannot do.
        if (hovered.Get<HeldControl>() != null && !hovered.Interactable)
            Show(hovered, Terms.Get(HeldControl.Reason(hovered)), isHeld: true);
        else if (hovered.Get<Source>() is { } source)
            Show(hovered, source.Text(), isHeld: false);
    }

    private void Show(Control control, string words, bool isHeld)
    {
        text.Text = words;
        padlock.Active = isHeld;
        note.Active = true;
        Interface.LayOut();
        Place(control);
    }

    private void Place(Control control)
    {
        var (target, half) = (control.CanvasRect, note.CanvasRect.Size / 2);
        var reach = Screen.CanvasSize.X / 2 - half.X - 12;
        var place = new Vector2(Maths.Clamp(target.Centre.X, -reach, reach), target.Min.Y - Gap - half.Y);
        // Beside the bag of battle items that hangs under the build buttons, or below it while its tray is open, so that the
        // player still sees what it holds.
        if (HudInventory.instance?.Node is Widget { IsLive: true } bag && !control.IsBelow(bag)
            && bag.CanvasRect is var held && Rect.Around(place, 2 * half).Overlaps(held))
        {
            var beside = held.Max.X + Gap / 4 + half.X;
            if (beside - place.X <= half.X && beside <= reach)
                place.X = beside;
            else
                place.Y = held.Min.Y - Gap / 4 - half.Y;
        }
        // Below the tutorial's words and its arrow, which it would otherwise hide.
        Rect?[] covered = [Game.instance?.tutorialMessage is { Active: true } box ? box.CanvasRect : null, TutorialArrow.instance?.Area];
        foreach (var area in covered.OfType<Rect>().OrderByDescending(area => area.Max.Y))
        {
            if (Rect.Around(place, 2 * half).Overlaps(area))
                place.Y = area.Min.Y - Gap / 4 - half.Y;
        }
        note.At(place.X, place.Y);
    }

    /// <summary>Gives its control a hint.</summary>
    public sealed class Source(Func<string> text) : Behaviour
    {
        public Func<string> Text { get; } = text;
    }
}
