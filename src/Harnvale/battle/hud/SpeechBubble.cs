namespace Harnvale;

/// <summary>What a tournament opponent says, beside its face. Fill it and activate it; it hides itself after a while.</summary>
public sealed class SpeechBubble : Widget
{
    public SpeechBubble() : base(nameof(PersonalityMessage))
    {
        IgnoresPointer = true;
        var contents = Add(Kit.Parchment(new Column(2, Speaker, Words).Grown(), Face).Wide(440));
        this.Pinned(Anchor.TopRight, new Edges(0, Hud.TopBarBottom + 8, 12, 0)).With(new PersonalityMessage { contents = contents });
    }

    /// <summary>An empty frame for the speaker's portrait.</summary>
    public Widget Face { get; } = Kit.Slot(76);

    public Label Speaker { get; } = Kit.Text("", 20).Inked().Left();
    public Label Words { get; } = Kit.Text("", 19).Prose(Palette.Ink).Left();
}
