/*
 * Opens the card desk, the fusion result and the full-deck notice.
 */
namespace Harnvale;

// The ways into the card screens.
public static partial class BattleCardUtils
{
    public static void ShowCardDeck()
    {
        // A hidden desk is shown again, and one already on screen is left alone.
        if (CardDeskV2.instance is not { } desk)
            UISupport.CreatePopup<CardDeskV2>();
        else if (!desk.IsShowing)
            desk.Show();
    }

    public static ResultMergeCardV2 ShowResultMergeCardV2()
    {
        // Closes an earlier result first, so that two never stand open together.
        ResultMergeCardV2.instance?.Close();
        return UISupport.CreatePopup<ResultMergeCardV2>();
    }

    public static void ShowMergeSucess(BattleCardData newCard) => ShowResultMergeCardV2().ShowWin(newCard);

    public static void ShowMergeLose() => ShowResultMergeCardV2().ShowLose();

    public static void ShowMaxCardsNotice() => GlobalPopup.ShowNotice(Terms.Format("Deck is full", MaxActiveCards));
}
