/*
 * Builds the credits screen and handles its buttons. Build makes the Credits object first, because
 * the buttons are bound to its methods, and attaches it to the finished page last.
 */
namespace Harnvale;

/// <summary>Who and what made the game, and the way to its privacy policy.</summary>
public sealed class Credits : Behaviour
{
    /// <summary>
    /// Each term serves twice: "credits_art" is the heading of a card and "credits_art_text" its
    /// body. A new entry needs both.
    /// </summary>
    private static readonly (string Icon, string Term)[] Lines =
    [
        ("icons/battle/crown", "credits_game"),
        ("icons/home/music", "credits_art"),
        ("icons/home/armory", "credits_tools"),
        ("icons/home/edit", "credits_typeface"),
    ];

    /// <summary>
    /// Leads to the guide, whichever screen opened the credits.
    /// </summary>
    public void BackButton() => LoadingScreen.Go(StringConfig.Scene_GameGuide);

    public void PrivacyPolicyButton() => Links.Open(Links.Settings.privacyPolicy);

    protected override void OnStart() => AnalyticsController.LogScene(StringConfig.Scene_Credits);

    [Scene(StringConfig.Scene_Credits, Order = -100)]
    private static void Build(Scene scene)
    {
        var credits = new Credits();
        var version = Kit.Text("", 18).Muted();
        // The consent button does nothing while there is no CMPWrapper instance, whereas the
        // privacy button opens its link regardless.
        var panel = Kit.Panel(
            new Image("menu/title/logo").Sized(408, 140),
            new Column(8, Lines.Select(line => Kit.Parchment(
                Kit.Icon(line.Icon, 44),
                Kit.Term(line.Term, 22).Inked().Left().Wide(236),
                Kit.Term($"{line.Term}_text", 20).Prose(Palette.Ink).Left().Grown()))),
            new Row(14,
                Kit.Button("credits_privacy", Tone.Blue, credits.PrivacyPolicyButton).Named("btnPrivacy").Wide(270),
                Kit.Button("credits_consent", Tone.Slate, () => CMPWrapper.Instance?.TryLoadUserRequestedConsentForm()).Wide(270)),
            version.With(new TextVersion(version)));
        MenuScenery.Install(scene);
        scene.Add(Kit.Page("credits_title", credits.BackButton, new Widget().Holding(panel.Wide(900))).With(credits));
    }
}
