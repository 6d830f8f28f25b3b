/*
 * Shows the outcome of a fusion in one popup that holds both a winning and a losing panel. ShowWin
 * and ShowLose go through ShowResult, which turns on exactly one panel, stores the callback, plays
 * the sound and then shows the popup. ClosePopUp later runs that callback.
 */
namespace Harnvale;

/// <summary>What came of a fusion: a new card, or nothing.</summary>
public sealed class ResultMergeCardV2 : PopupUIV2<ResultMergeCardV2>
{
    private readonly PreviewCardUI cardPreview = new();
    private readonly Widget winPanel;
    private readonly Widget losePanel;
    /// <summary>
    /// Replaced on each showing, by null too, so a callback from an earlier result isn't run again.
    /// </summary>
    private Action? _onClose;

    private ResultMergeCardV2()
    {
        winPanel = new Column(26, Kit.Ribbon("cards_fusion_won"), new Widget().Holding(Kit.Rays(620), cardPreview),
            Kit.Button("cards_claim", Tone.Green, Close).Named("Done").Aligned(Align.Centre)).Hidden();
        var spent = new Widget().Holding(Kit.Icon("icons/currency/CARD", 130).Coloured(Palette.Dimmed),
            Kit.Sign("cross", 64).Coloured(Palette.Loss).Floating(Anchor.BottomRight, -10)).Aligned(Align.Centre);
        losePanel = Kit.Dialog(Kit.Term("cards_fusion_lost", 34), null, spent, Kit.Term("cards_fusion_lost_hint", 22).Prose(),
            Kit.Button("cards_ok", Tone.Blue, Close).Named("Done").Aligned(Align.Centre)).Wide(540);
    }

    public void ShowWin(BattleCardData newCard, Action? onClose = null)
    {
        // The card is filled in before the popup shows. ShowLose skips this, since the preview
        // sits in the panel it hides.
        cardPreview.Init(newCard);
        ShowResult(isWin: true, SoundKey.MAGICAL_STAR, onClose);
    }

    public void ShowLose(Action? onClose = null) => ShowResult(isWin: false, SoundKey.LEVEL_UP, onClose);

    public override void ClosePopUp()
    {
        // The callback runs while the popup still exists; the node is destroyed only afterwards.
        _onClose?.Invoke();
        Node.Destroy();
    }

    [Template(Folder + nameof(ResultMergeCardV2))]
    private static Node Build()
    {
        var popup = new ResultMergeCardV2();
        return Kit.Popup(popup, new Widget().Holding(popup.winPanel, popup.losePanel));
    }

    private void ShowResult(bool isWin, SoundKey sound, Action? onClose)
    {
        (winPanel.Active, losePanel.Active, _onClose) = (isWin, !isWin, onClose);
        SoundManager2.instance?.Play(sound);
        // Comes last, so the popup opens with the right panel already chosen.
        Show();
    }
}

/// <summary>One card, large.</summary>
public sealed class PreviewCardUI() : CardFace(250, 350, 205, 26)
{
    /// <summary>
    /// Null hides the card, which is how Clear works.
    /// </summary>
    public void Init(BattleCardData? cardData)
    {
        Show(cardData);
        Active = cardData != null;
    }

    public void Clear() => Init(null);
}
