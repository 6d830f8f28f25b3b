/*
 * Checks that a stored draft streak alone marks the draft as played, and that the button on each
 * mode's introduction leads from a campaign battle into that mode.
 */
using static Harnvale.Level;

namespace Harnvale.Tests;

public class IntroductionTests
{
    [GameFact]
    public void ADraftWonOnAnEarlierDayCountsAsPlayed()
    {
        Prefs.SetInt("draftArmy_streak", 2);
        Assert.True(NewModeUtils.HasPlayedDraftArmy());
    }

    [GameFact]
    public void PlayNowLeadsFromTheCampaignIntoEveryMode()
    {
        foreach (var mode in NewModeUtils.ModeQueue.Select(entry => entry.Type))
        {
            Driver.Play("campaign 12");
            GlobalPopup.ShowNewMode(mode);
            Driver.Wait(2);
            Driver.Play("tap btnPlayNow");
            Driver.Wait(1);
            // Only the draft has a team to choose before its level starts.
            if (mode == GAME_TYPE.DRAFT_ARMY)
                Driver.Play("tap TeamA/Choose");
            Driver.Wait(2);
            Assert.Equal(mode, Level.Required.GetGameType());
        }
    }
}
