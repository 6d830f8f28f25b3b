/*
 * Builds a hidden panel of language cards, and a button that shows the flag of the language in
 * use. Build has to run before the panel is enabled, as the opening animation scales the widget
 * made there, and Load fills the shelf from flags. A click on a card writes Terms.Language, the
 * one state from which the highlights and the button's flag are then read.
 */
namespace Harnvale;

/// <summary>The panel in which the player chooses a language.</summary>
public sealed class LanguageSelectMenu : Behaviour
{
    private const float OpeningSeconds = 0.2f;

    /// <summary>A language is always named in itself.</summary>
    public static readonly LanguageData[] flags =
    [
        new(Language.English, "English", "menu/title/flag-en"),
        new(Language.Vietnamese, "Tiếng Việt", "menu/title/flag-vi"),
    ];

    public readonly List<LanguageCard> cards = [];

    private readonly Row shelf = new(24);
    private LanguageButton? languageButton;
    private Widget panel = null!;

    public Widget Build(Action onClose)
    {
        panel = Kit.Dialog(Kit.Term("home_language", 34), Kit.CloseButton(onClose), shelf.Padded(10));
        return Kit.Shade(panel).Named("LanguagePanel").Hidden().With(this);
    }

    /// <summary>The button that opens the panel.</summary>
    public Button BuildButton(Action onClick, float size)
    {
        var button = Kit.IconButton("btnLanguage", "icons/home/language", Tone.Slate, onClick, size);
        languageButton = button.Attach(new LanguageButton(button.Icon));
        return button;
    }

    /// <summary>
    /// Call it once: it appends to the shelf and to cards without emptying them, so a second call
    /// would repeat each language.
    /// </summary>
    public void Load()
    {
        foreach (var entry in flags)
            cards.Add(shelf.Add(new LanguageCard(entry).OnClick(() => Choose(entry.languageIdentifier))));
        MarkSelected();
    }

    protected override void OnEnable() => panel.Scaled(0).ScaleTo(1, OpeningSeconds).Eased(Ease.OutBack);

    private void Choose(Language language)
    {
        // Set first, because the button and the highlights below both read it. The button is null
        // until BuildButton has run, and is then skipped.
        Terms.Language = language;
        languageButton?.Refresh();
        MarkSelected();
    }

    private void MarkSelected() => cards.ForEach(card => card.selectedImage.Active = card.languageIdentifier == Terms.Language);

    public sealed record LanguageData(Language languageIdentifier, string language, string flag);
}

/// <summary>One language to choose.</summary>
public sealed class LanguageCard : Card
{
    public readonly Widget selectedImage = Kit.Highlight();
    public readonly Language languageIdentifier;

    public LanguageCard(LanguageSelectMenu.LanguageData entry) : base(entry.languageIdentifier.ToString(), Tone.Blue)
    {
        languageIdentifier = entry.languageIdentifier;
        this.Sized(
            220, 180).Face.Holding(new Column(10, new Image(entry.flag).Sized(140, 96), Kit.Text(entry.language, 26)), selectedImage);
    }
}

/// <summary>Shows the flag of the language in use.</summary>
public sealed class LanguageButton(Image flag) : Behaviour
{
    /// <summary>
    /// First throws when nothing matches, so a language that can be in use needs its entry in
    /// flags.
    /// </summary>
    public void Refresh() => flag.Picture = LanguageSelectMenu.flags.First(entry => entry.languageIdentifier == Terms.Language).flag;

    protected override void OnStart() => Refresh();
}
