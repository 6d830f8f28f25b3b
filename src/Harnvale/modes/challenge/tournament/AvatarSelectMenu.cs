/*
 * Lets the player look through the tournament avatars and take one. Build lays out the hidden
 * dialog with a choice for each entry of Data.avatars. A click on a choice runs SelectAvatar, and
 * Redraw then brings marks, padlocks, details and button in line with the static tournament data.
 * The name looked at is kept apart from the saved avatar, as the two differ while a locked one is
 * shown.
 */
using static Harnvale.TournamentData;

namespace Harnvale;

/// <summary>Picks the tournament avatar. A locked one can be looked at, but not taken.</summary>
public sealed class AvatarSelectMenu(ProfileDisplayPicture displayPicture) : Behaviour
{
    private readonly List<AvatarSelect> avatars = [];
    private readonly UnitFigure largeProfile = new(210, 220);
    private readonly Label profileTitle = Kit.Text("", 30).Inked().Left();
    private readonly Label profileDescription = Kit.Text("", 21).Prose(Palette.Ink).Left();
    private readonly Label requiredCrownsText = Kit.Text("", 26).Inked();
    private readonly Row requirement = new Row(8).Packed(Align.Start);
    private readonly RaisedButton okButton = Kit.Button("tournament_take", Tone.Green).Named("Ok").Sized(240, 62);
    private string avatarToSelect = "";

    public static Widget Build(ProfileDisplayPicture displayPicture)
    {
        var menu = new AvatarSelectMenu(displayPicture);
        menu.requirement.Holding(Kit.Icon("tournament/prizes/crown", 40), menu.requiredCrownsText);
        var details = Kit.Parchment(new Column(8, menu.profileTitle, menu.profileDescription, menu.requirement).Grown());
        var dialog = Kit.Dialog(Kit.Term("tournament_avatars", 34), Kit.CloseButton(() => menu.Node.Active = false),
            new Row(14, Data.avatars.Select(menu.BuildChoice)).Spaced(6),
            new Row(16, Kit.Slot(236, menu.largeProfile), details.Tall(236).Grown()),
            menu.okButton.OnClick(menu.LockInAvatar));
        return Kit.Shade(dialog.Wide(800)).Named("AvatarSelection").Hidden().With(menu);
    }

    public void SelectAvatar(string name)
    {
        avatarToSelect = name;
        // An unlocked avatar is saved by the click itself, so leaving through the close button
        // does not undo the choice.
        if (IsAvatarUnlocked(name))
            SetAvatar(name);
        Redraw();
    }

    public void LockInAvatar()
    {
        if (!IsAvatarUnlocked(avatarToSelect))
            return;
        SelectAvatar(avatarToSelect);
        Node.Active = false;
    }

    protected override void OnEnable()
    {
        // Loading comes first because AvatarInUse is looked up by the stored name. The dialog then
        // opens on the avatar in use, not on the one last looked at.
        Load();
        avatarToSelect = AvatarInUse.name;
        Redraw();
    }

    private Button BuildChoice(TournamentData.AvatarData data)
    {
        var choice = new AvatarSelect(data.name, Kit.Highlight(), Kit.Cover());
        avatars.Add(choice);
        return new Button(data.name, Kit.Slot(106, new UnitPortrait(data.figure, 100)), choice.padlock, choice.selected)
            .OnClick(() => SelectAvatar(data.name));
    }

    private void Redraw()
    {
        // The highlight follows the saved avatar, so it stays where it was while a locked one is
        // looked at.
        foreach (var choice in avatars)
            (choice.selected.Active, choice.padlock.Active) = (choice.name == avatar, !IsAvatarUnlocked(choice.name));
        var shown = GetAvatarData(avatarToSelect) ?? AvatarInUse;
        largeProfile.Show(shown.figure);
        (profileTitle.Term, profileDescription.Term) = (shown.name, shown.description);
        // With 3 crowns won and 5 required this reads "3/5"; the row is shown only while the
        // avatar is locked.
        requiredCrownsText.Text = $"{TotalCrowns()}/{shown.crownsRequired}";
        okButton.Interactable = IsAvatarUnlocked(shown.name);
        requirement.Active = !okButton.Interactable;
        displayPicture.UpdateProfile();
    }

    private sealed record AvatarSelect(string name, Widget selected, Widget padlock);
}
