/*
 * Runs the daily board, from drawing it to paying out its boxes. Init has CheckData renew the
 * stored board where needed and then gives it to HiddenBoxUI, whose boxes call Claim when clicked.
 * Claim spends a key, marks the box and asks for the reward; if that fails, Refund undoes the
 * first two.
 */
namespace Harnvale;

/// <summary>The popup with the day's board of boxes, each of which opens to one key.</summary>
public sealed class HiddenBoxV2 : PopupUIV2<HiddenBoxV2>
{
    private readonly HiddenBoxSO s_HiddenBoxDatas = HiddenBoxSO.Load();
    private readonly HiddenBoxUI s_UI;
    private readonly CoinReward s_CoinReward;

    private HiddenBoxV2()
    {
        s_UI = new HiddenBoxUI(Claim);
        // Needs the finished s_UI, since the keys fly to its counter.
        s_CoinReward = new CoinReward(s_UI.Keys);
    }

    public static Picture GetBgItem(HiddenBoxType type, bool isOpened) => isOpened ? $"gifts/boxes/open-{type}" : "gifts/boxes/closed";

    public static Picture GetIconReward(Currency currency) => Prizes.IconOf(currency) ?? "icons/home/gift";

    public override void Init()
    {
        // Must come before GetData, which would otherwise return yesterday's board.
        CheckData();
        base.Init();
        s_UI.SetData(HiddenBoxConfig.GetData());
    }

    public void Claim(HiddenBoxData box)
    {
        if (!HiddenBoxConfig.IsHasKey)
        {
            SoundManager2.instance?.Play(SoundKey.WRONG_ITEM);
            s_UI.Fail();
            GlobalPopup.ShowNotice(Terms.Get("You don't have enough box"));
            return;
        }
        if (box.IsReceived() || !Prizes.Admits(box.reward))
            return;
        // Key and flag are settled before the reward is requested, so a second click during the
        // wait finds the box already opened.
        HiddenBoxConfig.SubKey(1);
        box.Claim();
        SoundManager2.instance?.Play(SoundKey.MAGICAL_STAR);
        SupportFunc.ReceiveAdward(GetIconReward(box.reward.currency), box.reward, LocalType.HIDDEN_BOX, granted =>
        {
            if (!granted)
                Refund(box);
        });
        s_UI.LoadUI();
    }

    public void GiveBoxes() => s_CoinReward.Play();

    public override void Close()
    {
        base.Close();
        HomeUI.instance?.LoadUI();
    }

    [Template(Folder + nameof(HiddenBoxV2))]
    private static Node Build()
    {
        var popup = new HiddenBoxV2 { showOnLoad = true };
        return Kit.Popup(popup, "box_title", 1120, 640, popup.s_UI.Holding(popup.s_CoinReward).Grown());
    }

    private void CheckData()
    {
        if (TimeData.TimeHiddenBox < TimeData.Now)
            ResetBox();
        else if (HiddenBoxConfig.GetData().Count == 0)
            HiddenBoxConfig.GenData(s_HiddenBoxDatas);
    }

    private void ResetBox()
    {
        // The stamp is the largest double below midnight, so the strict comparison in CheckData
        // already holds at midnight itself.
        TimeData.TimeHiddenBox = Math.BitDecrement(TimeData.NextMidnight);
        HiddenBoxConfig.GenData(s_HiddenBoxDatas);
        // The template's boxes carry the same numbers as the shuffled copies, so resetting them
        // clears the flags of the new board.
        foreach (var box in s_HiddenBoxDatas.datas)
            box.ReSetData();
    }

    private void Refund(HiddenBoxData box)
    {
        HiddenBoxConfig.AddKey(1);
        box.ReSetData();
        Prizes.ReportFailure();
        // The answer may arrive after the popup is gone. The key and the flag are restored
        // regardless, and only the redraw is skipped.
        if (this.Exists())
            s_UI.LoadUI();
    }
}
