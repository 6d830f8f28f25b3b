namespace Harnvale;

/// <summary>Counts a label down to a moment on the device's clock. It stands still while the game is paused.</summary>
public sealed class CheckTimeUI(Label label) : Behaviour
{
    public Label lbCountDown = label;
    public bool isShowClock;
    public int countDown;
    public float timer;
    public Action? onCompleted;

    /// <param name="targetClock">A stamp as <see cref="TimeData"/> makes them.</param>
    public void LoadTime(double targetClock, Action? onCompleted)
    {
        countDown = (int)(targetClock - TimeData.Now);
        isShowClock = true;
        this.onCompleted = onCompleted;
        ShowCountDown();
        lbCountDown.Active = true;
    }

    public void ShowCountDown() => lbCountDown.Text = TimeData.GetTimeStr(Math.Max(countDown, 0), true);

    // A countdown that was started before its screen became live keeps its label.
    protected override void OnCreate() => lbCountDown.Active = isShowClock;

    protected override void OnFrame()
    {
        if (!isShowClock || (timer += Clock.Delta) < 1)
            return;
        timer = 0;
        if (countDown > 0)
        {
            countDown--;
            ShowCountDown();
            return;
        }
        isShowClock = false;
        onCompleted?.Invoke();
    }
}
