/*
 * Shows one avatar as a button, marked if chosen and shaded if not. A click marks nothing itself:
 * it raises AvatarV2.ChooseAvatar, and each enabled item compares the number with its own, so the
 * old mark goes as the new one appears.
 */
namespace Harnvale;

/// <summary>One avatar to choose from.</summary>
public sealed class AvatarItem : Behaviour
{
    private const float Size = 100;

    private readonly Image icon = Kit.Icon(null, Size);
    private readonly Image tick = Kit.Sign("check", 38).Floating(Anchor.BottomRight, -10);
    private readonly Widget lockObj = new Widget().Backed("ui/kit/round").Coloured(Palette.Ink.WithAlpha(0.22f)).Covering(2);
    private readonly Widget lightObj = Kit.Highlight();
    private int id;

    public static AvatarItem AddTo(Widget parent)
    {
        var item = new AvatarItem();
        var btnIcon = new Button("", item.icon, item.lockObj, item.lightObj, item.tick);
        // Attaches the item to its node, which SetData needs for the name.
        parent.Add(btnIcon.Sized(Size, Size).OnClick(item.BtnIcon_Click).With(item));
        return item;
    }

    public void SetData(int id, Picture spIcon)
    {
        this.id = id;
        Node.Name = $"avatar-{id}";
        icon.Picture = spIcon;
        SetIcon(CoreUser.ins.IdIcon);
    }

    public void SetIcon(int curId)
    {
        tick.Active = lightObj.Active = curId == id;
        lockObj.Active = curId != id;
    }

    public void BtnIcon_Click() => AvatarV2.Choose(id);

    /// <summary>
    /// The event is static, so an item that did not unsubscribe in OnDisable would still be called
    /// after its popup has closed.
    /// </summary>
    protected override void OnEnable() => AvatarV2.ChooseAvatar += SetIcon;

    protected override void OnDisable() => AvatarV2.ChooseAvatar -= SetIcon;
}
