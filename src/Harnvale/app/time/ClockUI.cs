namespace Harnvale;

/// <summary>The countdown of a wave, a card choice or a time limit in battle.</summary>
public sealed partial class ClockUI : Behaviour
{
    private const float WarningSeconds = 10;
    private const float LastSeconds = 5;

    /// <summary>Shows the clock for its last five seconds only.</summary>
    public bool isShowWhen5s;
    public Node objClock = null!;
    public Label txtCountDow = null!;
    public Image? imgCountDow;
    public Color startColor = Color.Parse("#7fd04e");
    public Color endColor = Color.Parse("#d6483f");

    private float _totalTime;
    private float _timming;
    private bool _isCount;
    private bool _isShowClockObj;

    public void SetData(float time)
    {
        _timming = _totalTime = time;
        LoadTime();
        ShowClockObj(true);
        CheckhowWhen5s();
        _isCount = true;
        ChangeFillColor(startColor);
    }

    public void ResetTime()
    {
        _isCount = false;
        ShowClockObj(false);
    }

    public void LoadTime()
    {
        txtCountDow.Text = Maths.Round(_timming).ToString();
        if (_totalTime > 0)
            imgCountDow?.Fill = _timming / _totalTime;
    }

    public void ChangeFillColor(Color color) => imgCountDow?.Color = color;

    public void ShowClockObj(bool isShown) => objClock.Active = _isShowClockObj = isShown;

    public void CheckhowWhen5s()
    {
        if (isShowWhen5s && _isShowClockObj != _timming <= LastSeconds)
            ShowClockObj(_timming <= LastSeconds);
    }

    protected override void OnStart()
    {
        // A battle may set the clock in its own first step, before this one.
        if (!_isCount)
            ResetTime();
    }

    protected override void OnFrame()
    {
        if (!_isCount)
            return;
        _timming -= Clock.Delta;
        LoadTime();
        if (_timming <= WarningSeconds)
            ChangeFillColor(endColor);
        CheckhowWhen5s();
        if (_timming <= 0)
            ResetTime();
    }
}
