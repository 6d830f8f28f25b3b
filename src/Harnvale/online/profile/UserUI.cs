/*
 * Redraws the header from CoreUser at the start and at each userDataChange.
 */
namespace Harnvale;

/// <summary>Keeps the profile header up to date: name, hero level and avatar.</summary>
public sealed class UserUI(Label txtUsername, Label txtLv, Image icon) : Behaviour
{
    public void ShowData()
    {
        txtLv.Format("online_hero_level", BoardKind.HeroLevel);
        txtUsername.Text = CoreUser.ins.GetName();
        icon.Picture = LeaderBoard.GetIcon(CoreUser.ins.IdIcon);
    }

    protected override void OnStart() => ShowData();

    protected override void OnEnable()
    {
        // Removed first so that a second OnEnable does not subscribe twice, since the handler is
        // dropped only in OnDestroy and stays on while disabled.
        CoreUser.userDataChange -= ShowData;
        CoreUser.userDataChange += ShowData;
    }

    protected override void OnDestroy() => CoreUser.userDataChange -= ShowData;
}
