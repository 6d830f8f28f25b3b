/*
 * Checks the gifts on each frame and pays one out to both teams once the inherited spawnGroupTimer
 * has passed its time. The gift itself records that it was paid, so it is skipped from then on.
 */
namespace Harnvale;

/// <summary>A tournament match in which both sides are handed gold at set times.</summary>
public sealed class SuperDeathMatchLevel : TournamentLevel
{
    private const float MessageTime = 5;

    public GoldGift[] goldGifts = [];

    protected override void OnFrame()
    {
        base.OnFrame();
        foreach (var gift in goldGifts)
        {
            // The timer must exceed the time: a gift at 30 is paid on the first frame past 30, not
            // at 30 exactly.
            if (gift.hasGifted || gift.time >= spawnGroupTimer)
                continue;
            gift.hasGifted = true;
            Battle.friendlyTeam.AddGold(gift.friendlyAmount);
            Battle.enemyTeam.AddGold(gift.enemyAmount);
            ShowTutorialMessage(gift.message);
            CallLater(MessageTime, HideTutorialMessage);
        }
    }

    public sealed class GoldGift
    {
        public int friendlyAmount;
        public int enemyAmount;
        public int time;
        public string message = "";
        public bool hasGifted;
    }
}
