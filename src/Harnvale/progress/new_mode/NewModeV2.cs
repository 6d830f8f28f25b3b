/*
 * Shows one mode in a popup with a staged entrance, over a win screen that it hides for the time
 * being. Setup fills in the texts and picture, shrinks the parts to nothing and calls Show, which
 * puts the banner and the win screen away before the animation starts. Both buttons end in Close,
 * which undoes what Show put away. The winScreen array and _isShowBanner carry what has to be
 * restored from one to the other.
 */
namespace Harnvale;

/// <summary>Presents a mode and offers to play it at once.</summary>
public sealed class NewModeV2 : PopupUIV2<NewModeV2>
{
    public float glowRotateSpeed = 30;
    public float cardPopDelay = 0.3f;
    public float cardPopDuration = 0.4f;
    public float buttonRevealDelay = 0.2f;
    public float buttonRevealDuration = 0.3f;
    public Level.GAME_TYPE modeType;

    private const float SecondButtonLag = 0.1f;

    private readonly IconModeDictionary iconModeDictionary = new();
    private readonly Label txtModeName = Kit.Text("", 38).Coloured(Palette.Gold);
    private readonly Label txtDescription = Kit.Text("", 21).Prose();
    private readonly Image imgModeIcon = Kit.Icon(null, 180);
    private readonly Image glowEffect = Kit.Icon("ui/kit/rays", 340).Coloured(Palette.Gold).Floating(Anchor.Centre);
    private readonly Column cardContainer = new(0);
    private readonly RaisedButton btnLater = Kit.Button("new_mode_later", Tone.Slate).Named("btnLater").Wide(200);
    private readonly RaisedButton btnPlayNow = Kit.Button("new_mode_play", Tone.Green).Named("btnPlayNow").Wide(240);

    private Sequence? entrance;
    private Node[] winScreen = [];
    private bool _isAnimatingGlow;
    private bool _isShowBanner;

    public void Setup(Level.GAME_TYPE mode)
    {
        modeType = mode;
        // A mode without a picture is not presented. Close runs without Show having run, so on a
        // fresh popup there is no banner or win screen to restore.
        if (!iconModeDictionary.TryGetValue(mode, out var icon))
        {
            Close();
            return;
        }
        txtModeName.Term = GlobalGameConfig.ModeNameTerm(mode);
        txtDescription.Term = $"mode_{mode}_about";
        imgModeIcon.Picture = icon;
        // Has to come before Show, or the parts would stand at full size until their tweens begin.
        PrepareAnimationState();
        Show();
    }

    public override void Show()
    {
        // Noted before the banner is hidden, since Close brings back only a banner that was
        // showing.
        _isShowBanner = AdsManager.instance?.IsBannerShowing == true;
        AdsManager.instance?.HideBanner();
        SetWinScreenAside();
        base.Show();
        PlayEntranceAnimation();
    }

    public override void Close()
    {
        KillAllTweens();
        base.Close();
        BringWinScreenBack();
        // Holds for either button, so a DRAFT_ARMY popup leaves the banner hidden even after
        // "Later".
        if (_isShowBanner && modeType != Level.GAME_TYPE.DRAFT_ARMY)
            AdsManager.instance?.ShowBanner();
    }

    protected override void OnFrame()
    {
        // Turns by real time, like the unscaled entrance, so a stopped game clock does not freeze
        // the glow.
        if (_isAnimatingGlow)
            glowEffect.LocalRotation += glowRotateSpeed * Clock.RealDelta;
    }

    [Template(Folder + nameof(NewModeV2))]
    private static Node Build()
    {
        var popup = new NewModeV2();
        popup.btnLater.Hotkey = Key.Escape;
        var buttons = new Row(16, popup.btnLater.OnClick(popup.Close), popup.btnPlayNow.OnClick(popup.OnBtnPlayNow));
        var dialog = Kit.Dialog(Kit.Term("new_mode_title", 34), null,
            new Widget().Tall(280).Holding(popup.glowEffect, popup.cardContainer.Holding(popup.imgModeIcon, popup.txtModeName)),
            popup.txtDescription,
            buttons.Packed(Align.Centre));
        return Kit.Popup(popup, dialog.Wide(600));
    }

    private void PrepareAnimationState()
    {
        // Zero is where the entrance starts from, as it scales each of these four to 1. The
        // buttons stay dead until the whole sequence has completed.
        cardContainer.Scale = glowEffect.Scale = btnLater.Scale = btnPlayNow.Scale = 0;
        btnLater.Interactable = btnPlayNow.Interactable = false;
    }

    private void PlayEntranceAnimation()
    {
        static Tween Pop(Node node, float seconds) => node.ScaleTo(1, seconds).Eased(Ease.OutBack);

        // With the default timings the glow pops at 0.15 s, the card at 0.3 s, "Later" at 0.3 +
        // 0.4 + 0.2 = 0.9 s and "Play" at 1.0 s. The last one takes 0.3 s, so the buttons respond
        // from about 1.3 s.
        var buttonsAt = cardPopDelay + cardPopDuration + buttonRevealDelay;
        _isAnimatingGlow = true;
        SoundManager2.instance?.Play(SoundKey.Success);
        entrance = new Sequence()
            .Insert(cardPopDelay / 2, Pop(glowEffect, cardPopDuration))
            .Insert(cardPopDelay, Pop(cardContainer, cardPopDuration))
            .Insert(buttonsAt, Pop(btnLater, buttonRevealDuration))
            .Insert(buttonsAt + SecondButtonLag, Pop(btnPlayNow, buttonRevealDuration));
        // The pulse of the play button waits for the end, because it drives the same scale as the
        // button's entrance.
        entrance.Unscaled().OwnedBy(this).OnComplete(() =>
        {
            btnLater.Interactable = btnPlayNow.Interactable = true;
            PingPong(btnPlayNow, min: 1, max: 1.05f, timer: 0.6f, delay: 0.5f, repeatTime: 1.5f);
        });
    }

    // Over the win that opened the mode, the mode has the stage to itself: the win screen, the hero's panel and the
    // star chest step aside, with their gems landed, and "Later" brings them back as they were.
    private void SetWinScreenAside()
    {
        if (Hud.instance is not { } hud || !hud.winScreen.Active)
            return;
        foreach (var gems in Stage.FindAll<GemRewardEffect>())
            gems.Settle();
        // Only nodes that are active now are remembered, so closing the popup does not open a
        // panel that was already hidden. OfType drops the ones that are null.
        winScreen = [.. new[] { hud.winScreen, hud.heroResultUI, AwardStarsPopup.instance?.Node }.OfType<Node>().Where(node => node.Active)];
        foreach (var node in winScreen)
            node.Active = false;
    }

    private void BringWinScreenBack()
    {
        // A node may have been destroyed while the popup was open, so each is checked before it is
        // touched.
        foreach (var node in winScreen.Where(node => node.Exists()))
            node.Active = true;
        winScreen = [];
    }

    private void KillAllTweens()
    {
        entrance?.Kill();
        _isAnimatingGlow = false;
    }

    private void OnBtnPlayNow()
    {
        SoundManager2.instance?.Play(SoundKey.CLICK);
        // The win is left behind with its battle; its stars are not carried into the next one.
        AwardStarsPopup.instance?.Remove();
        // Must be emptied before Close, which would otherwise show the old win screen again over
        // the mode being started.
        winScreen = [];
        PlayModeUtils.PlayNewMode(modeType);
        Close();
    }
}
