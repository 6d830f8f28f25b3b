/*
 * Shows the figure of the avatar in use inside a slot, refreshed on being enabled and through
 * UpdateProfile, which AvatarSelectMenu calls after each redraw.
 */
namespace Harnvale;

/// <summary>The face of the tournament avatar in use.</summary>
public sealed class ProfileDisplayPicture(UnitPortrait profile) : Behaviour
{
    public static Widget Build(float size)
    {
        var profile = new UnitPortrait(size - 6);
        return Kit.Slot(size, profile).With(new ProfileDisplayPicture(profile));
    }

    public void UpdateProfile() => profile.Show(TournamentData.AvatarInUse.figure);

    protected override void OnEnable() => UpdateProfile();
}
