namespace Harnvale;

/// <summary>
/// A HUD control that a scripted level can hold back. Held, it wears a padlock, its hint says why instead of what it does, and
/// a press on it says so at once and points at what the level waits for.
/// </summary>
public sealed class HeldControl : Behaviour
{
    private const float ArrowLife = 2;
    private const float Nudge = 0.15f;
    private const float NudgeSeconds = 0.45f;

    private static Tween? nudge;

    private Widget cover = null!;

    private Button Control => (Button)Node;

    /// <summary>The term that says why the control does nothing now.</summary>
    public static string Reason(Control control) => Level.instance?.HeldReason(control) ?? "hud_held_wait";

    public static T Mark<T>(T button, float lockSize = 36) where T : Button
    {
        var held = new HeldControl { cover = Kit.Cover(size: lockSize).Named("Held").Hidden() };
        button.Face.Add(held.cover);
        button.Refused += held.Refuse;
        return button.With(held);
    }

    protected override void OnFrame() => cover.Active = !Control.Interactable;

    private void Refuse()
    {
        Hud.Sound("Error", priority: 1);
        HoverHint.Tell(Control, Terms.Get(Reason(Control)));
        if (Level.instance?.AwaitedControl(Control) is not { Active: true } awaited)
            return;
        TutorialArrow.instance?.PointAt(awaited, 1, ArrowLife);
        // A second swell begun during the first would take the swollen size for the resting one.
        if (nudge is not { IsActive: true })
            nudge = awaited.PunchScale(Nudge, NudgeSeconds).Unscaled();
    }
}
