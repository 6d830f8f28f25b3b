/*
 * Asks for a rating in stages within one dialog, by switching its parts on and off. BtnStar keeps
 * the choice in stt and enables btRate; BtRate compares it with rateValue and either opens the
 * store page and closes, or swaps the stars for the comment field. BtSubmit ends the second path
 * by showing the thanks and leaves the dialog open. RatedKey is saved at the end of either path,
 * so closing earlier leaves it untouched.
 */
namespace Harnvale;

/// <summary>Asks for a rating. A high one leads to the store page, a lower one to a comment.</summary>
public sealed class RateV2 : PopupUIV2<RateV2>
{
    public const string RatedKey = "rate_us";

    private const int Stars = 5;

    public int rateValue = 4;

    private readonly Button btRate = Kit.Button("rate_rate", Tone.Green);
    private readonly Button btSubmit = Kit.Button("rate_submit", Tone.Green).Hidden();
    private readonly Widget title = Kit.Term("rate_question", 28);
    private readonly Widget desObj = Kit.Term("rate_hint", 20).Muted();
    private readonly Row dark = new(10);
    private readonly Column comment = new Column(10).Hidden();
    private readonly Widget thanks = new Column(10, Kit.Icon("icons/battle/heart", 96), Kit.Term("rate_thanks", 28)).Hidden();
    private readonly Image[] starLight = [.. Enumerable.Range(0, Stars).Select(_ => Kit.Sign("star", 76).Hidden())];
    private readonly TextInput inputComment = Kit.Input("rate_comment");

    /// <summary>The chosen star, from 0.</summary>
    private int stt;

    public override void Init()
    {
        base.Init();
        btRate.Clicked += BtRate;
        btSubmit.Clicked += BtSubmit;
        inputComment.Changed += _ => CheckComment();
        // Each button waits for its own step: btRate for a star, btSubmit for some text.
        btRate.Interactable = btSubmit.Interactable = false;
        if (RemoteConfig.instance != null)
            rateValue = RemoteData.rateValue;
    }

    public void BtnStar(int index)
    {
        stt = index;
        // Lights the chosen star and those before it and puts out the rest, so index 2 shows three
        // lit stars and a lower choice can follow a higher one.
        for (var star = 0; star < Stars; star++)
            starLight[star].Active = star <= index;
        btRate.Interactable = true;
    }

    public void BtRate()
    {
        SoundManager2.instance?.Play(SoundKey.CLICK);
        // stt counts from 0: with rateValue at 4 the fourth star gives 3 < 4 and asks for a
        // comment, and only the fifth goes on to the store.
        if (stt < rateValue)
        {
            dark.Active = btRate.Active = desObj.Active = false;
            comment.Active = btSubmit.Active = true;
            return;
        }
        Prefs.SetBool(RatedKey, true);
        App.OpenLink(Links.Settings.storePage);
        Close();
    }

    public void CheckComment() => btSubmit.Interactable = inputComment.Text != "";

    public void BtSubmit()
    {
        SoundManager2.instance?.Play(SoundKey.CLICK);
        comment.Active = btSubmit.Active = title.Active = false;
        thanks.Active = true;
        Prefs.SetBool(RatedKey, true);
    }

    public override void Close()
    {
        // Runs on each Close, so the home screen checks its rate button after a dismissal without
        // a rating too.
        ClosePopUp();
        base.Close();
    }

    public override void ClosePopUp() => HomeUI.instance?.CheckBtRateInHome();

    [Template(Folder + nameof(RateV2))]
    private static Node Build()
    {
        var rate = new RateV2 { showOnLoad = true };
        rate.dark.Holding(rate.starLight.Select((light, index) =>
            new Button($"Star{index + 1}", Kit.Sign("star_empty", 76), light).OnClick(() => rate.BtnStar(index))));
        rate.comment.Holding(Kit.Term("rate_improve", 20).Muted(), rate.inputComment);
        return Kit.Popup(
            rate, "rate_title", 600, 380, rate.title, rate.desObj, rate.dark, rate.comment, rate.thanks, rate.btRate, rate.btSubmit);
    }
}
