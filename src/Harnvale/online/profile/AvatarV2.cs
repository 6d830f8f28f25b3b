/*
 * Lets the player pick from a grid of avatars and saves the pick through the submit buttons of the
 * base popup. Init builds an item for each avatar; a click on one raises the static ChooseAvatar,
 * which moves the marks and sets curID. Nothing is stored before SaveChoice, so closing the popup
 * drops the pick.
 */
namespace Harnvale;

/// <summary>Changes the picture that other players see.</summary>
public sealed class AvatarV2() : ProfileChangePopup<AvatarV2>(USER_CHANGE_AVATAR)
{
    public const string USER_CHANGE_AVATAR = "user_change_avatar";
    private const int Columns = 6;

    private readonly Grid transItems = new(Columns, 16);
    private int curID;

    public static event Action<int>? ChooseAvatar;

    public int CountChangeAvatar { get => FreeChangesLeft; set => FreeChangesLeft = value; }

    public static void Choose(int id) => ChooseAvatar?.Invoke(id);

    public override void Init()
    {
        base.Init();
        // Starts at the saved avatar, so a submit without a pick keeps it instead of saving number
        // 0.
        curID = CoreUser.ins.IdIcon;
        foreach (var (id, picture) in AvatarData.Shared.avatars.Index())
            AvatarItem.AddTo(transItems).SetData(id, picture);
    }

    protected override void SaveChoice() => CoreUser.ins.SaveIcon(curID);

    protected override void OnEnable() => ChooseAvatar += _ChooseAvatar;

    protected override void OnDisable() => ChooseAvatar -= _ChooseAvatar;

    [Template(Folder + nameof(AvatarV2))]
    private static Node Build()
    {
        var popup = new AvatarV2 { showOnLoad = true };
        return Kit.Popup(popup, "online_avatar_title", 800, null, Kit.Well(popup.transItems).Padded(20), popup.Footer());
    }

    private void _ChooseAvatar(int id) => curID = id;
}
