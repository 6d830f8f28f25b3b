/*
 * Draws one achievement from its name, for the list screen and the toast alike. Both reuse their
 * cards, so Show must set everything that differs between achievements.
 */
namespace Harnvale;

/// <summary>An achievement's medal, title and description, ticked once it is earned.</summary>
public sealed class AchievementCard : Row
{
    private readonly Image image = Kit.Icon(null, 82);
    private readonly Label title = Kit.Text("", 23).Inked().Left();
    private readonly Label description = Kit.Text("", 18).Prose(Palette.FadedInk).Left();
    private readonly Image check = Kit.Sign("check", 40).Named("Earned");

    public AchievementCard() : base(12) => this.Backed("ui/kit/parchment").Padded(new Edges(10, 4, 14, 8))
        .Holding(image, new Column(0, title, description).Grown(), check);

    public void Show(string name)
    {
        // The tick's visibility doubles as the earned flag for both tints below, so it has to be
        // set first.
        check.Active = AchievementsData.IsUnlocked(name);
        image.Picture = $"Achievements/{name}";
        image.Tint = check.Active ? Color.White : Palette.Dimmed;
        Color = check.Active ? Color.White : new Color(0.84f, 0.84f, 0.87f);
        title.Text = Terms.Get(name + AchievementsData.TitleSuffix);
        description.Text = Terms.Get(name + AchievementsData.DescriptionSuffix);
    }
}
