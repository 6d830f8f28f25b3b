namespace Harnvale;

/// <summary>Changes the name that other players see.</summary>
public sealed class EnterNameV2() : ProfileChangePopup<EnterNameV2>(USER_CHANGE_NAME)
{
    public const string USER_CHANGE_NAME = "user_change_name";

    private readonly Label txtMessage = Kit.Text("", 18).Prose(Palette.Loss).Tall(46);
    private readonly TextInput inputName = Kit.Input("online_name_placeholder", DisplayNameRule.MaxLength);
    private Action? completed;

    public int CountChangeName { get => FreeChangesLeft; set => FreeChangesLeft = value; }

    private string Typed => inputName.Text.Trim();

    /// <param name="completed">Called after a free change.</param>
    public void ShowPopup(Action? completed = null)
    {
        this.completed = completed;
        Show();
        Pointer.Focus = inputName;
    }

    // A name that the backend would refuse is stopped here, where it costs no free change and the player can be told why.
    protected override bool CheckChoice()
    {
        var allowed = DisplayNameRule.Allows(Typed);
        txtMessage.Text = allowed ? "" : Terms.Get(Typed == "" ? "online_name_empty" : "online_name_refused");
        return allowed;
    }

    protected override void SaveChoice() => CoreUser.ins.SaveName(Typed);

    protected override void OnFreeChange()
    {
        completed?.Invoke();
        completed = null;
    }

    [Template(Folder + nameof(EnterNameV2))]
    private static Node Build()
    {
        var popup = new EnterNameV2();
        return Kit.Popup(popup, "online_name_title", 600, null,
            Kit.Term("online_name_hint", 20).Prose(),
            new Row(12, Kit.Icon(LeaderBoard.GetIcon(CoreUser.ins.IdIcon), 72), popup.inputName.Grown()),
            popup.txtMessage,
            popup.Footer());
    }
}
