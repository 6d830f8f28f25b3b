/*
 * Lists all achievement names in two columns with a count of those earned. Build lays out the page
 * around the menu, and OnStart then fills the list and the counter.
 */
namespace Harnvale;

/// <summary>The screen that lists every achievement.</summary>
public sealed class AchievementsMenu : Behaviour
{
    private const float CardHeight = 104;

    private static readonly string[] Names = Enum.GetNames<AchievementsData.AchievementType>();

    private readonly Counter earned = new("icons/home/trophy");
    /// <summary>
    /// Cards are bound by index into Names, so the count given to Reload must not exceed its
    /// length.
    /// </summary>
    private readonly RecyclingList<AchievementCard> cards =
        Kit.List<AchievementCard>(CardHeight, () => new(), (card, index) => card.Named(Names[index]).Show(Names[index]), columns: 2);

    public static void MainMenuButton() => LoadingScreen.Go(StringConfig.Scene_MainMenu);

    protected override void OnStart()
    {
        cards.Reload(Names.Length);
        // With 3 earned out of 20 this reads 3/20.
        earned.Label.Text = $"{Names.Count(AchievementsData.IsUnlocked)}/{Names.Length}";
        AnalyticsController.LogScene(StringConfig.Scene_Achievements);
    }

    [Scene(StringConfig.Scene_Achievements)]
    private static void Build(Scene scene)
    {
        var menu = new AchievementsMenu();
        MenuScenery.Install(scene);
        scene.Add(Kit.Page("home_achievements", MainMenuButton, Kit.Panel(menu.cards.Grown()).Wide(1160), menu.earned).With(menu));
    }
}
