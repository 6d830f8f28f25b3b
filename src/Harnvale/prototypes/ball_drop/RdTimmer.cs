/*
 * Counts seconds in OnFrame once StartGame has zeroed the count and shown the first time; until
 * then frames gather no time and leave the label alone.
 */
namespace Harnvale.Prototypes.BallDrop;

/// <summary>Shows the time played, in whole seconds.</summary>
public sealed class RdTimmer(Label txtTime) : Behaviour
{
    private float timming;
    private int countDown;
    private bool isStart;

    public void StartGame()
    {
        (timming, countDown, isStart) = (0, 0, true);
        txtTime.Text = TimeData.GetTimeStr(countDown, true);
    }

    protected override void OnFrame()
    {
        if (!isStart || (timming += Clock.Delta) < 1)
            return;
        timming = 0;
        txtTime.Text = TimeData.GetTimeStr(++countDown, true);
    }
}
