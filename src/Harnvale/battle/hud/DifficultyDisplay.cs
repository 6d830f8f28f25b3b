/*
 * Picks the badge's picture from CampaignData.difficulty as the behaviour starts, so a difficulty
 * changed after that does not show here.
 */
namespace Harnvale;

/// <summary>A badge of the campaign's difficulty that only developers see.</summary>
public sealed class DifficultyDisplay : Behaviour
{
    public Picture normal = "icons/battle/shield";
    public Picture hard = "icons/battle/sword";
    public Picture insane = "icons/battle/skull";

    private readonly Image badge = Kit.Icon(null, 36);

    public static Widget Build()
    {
        var display = new DifficultyDisplay();
        return new Widget(nameof(DifficultyDisplay)).Holding(display.badge).With(display);
    }

    protected override void OnStart()
    {
        Node.Active = App.IsDeveloper;
        // A difficulty other than 0, 1 or 2 keeps the picture that the badge was made with, which
        // is none.
        badge.Picture = CampaignData.difficulty switch
        {
            0 => normal,
            1 => hard,
            2 => insane,
            _ => badge.Picture,
        };
    }
}
