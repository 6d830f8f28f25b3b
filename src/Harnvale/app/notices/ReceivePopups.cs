/*
 * Announces a granted reward with its picture and amount, either as a notice that leaves after two
 * seconds or as a prize with a collect button. A caller creates the popup and then calls SetData,
 * which fills the icon and the amount before it shows the window. When the opening ends, Showed
 * plays the star sound.
 */
namespace Harnvale;

/// <summary>Shows a reward that has just been granted.</summary>
public abstract class ReceivePopup<T> : PopupUIV2<T> where T : ReceivePopup<T>
{
    public readonly Image icon = Kit.Icon(null, 132);
    public readonly Label txtAmount = Kit.Text("", 44).Coloured(Palette.Gold);

    public void SetData(Picture? picture, int amount)
    {
        icon.Picture = picture;
        txtAmount.Text = amount.ToString();
        Show();
    }

    public override void Showed() => SoundManager2.instance?.Play(SoundKey.STAR_COLLECT);

    protected Widget Prize() => new Column(0, new Widget().Tall(170).Holding(Kit.Rays(270), icon), txtAmount);
}

/// <summary>The notice of a granted reward, which closes by itself.</summary>
public sealed class ReceiveCurrencyV2 : ReceivePopup<ReceiveCurrencyV2>
{
    private const float SecondsShown = 2;

    public override void Show()
    {
        SoundManager2.instance?.Play(SoundKey.POPUP_OPEN);
        base.Show();
        // Real time, counted from the start of the opening, so the animation uses up part of the
        // two seconds. If the popup is already on its way out by then, Close does nothing.
        Tween.Delay(SecondsShown, Close).Unscaled().OwnedBy(this);
    }

    [Template(Folder + nameof(ReceiveCurrencyV2))]
    private static Node Build()
    {
        var notice = new ReceiveCurrencyV2();
        return Kit.Popup(notice, Kit.Dialog(Kit.Term("notice_received", 32), null, notice.Prize()).Wide(380), modal: false);
    }
}

/// <summary>The prize of a spin, which stays until it is taken.</summary>
public sealed class ReceiveItemV2 : ReceivePopup<ReceiveItemV2>
{
    [Template(Folder + nameof(ReceiveItemV2))]
    private static Node Build()
    {
        var prize = new ReceiveItemV2();
        return Kit.Popup(prize, "notice_received", 480, null, prize.Prize(), Kit.Button("notice_collect", Tone.Green, prize.Close));
    }
}
