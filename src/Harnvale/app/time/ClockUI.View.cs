namespace Harnvale;

public sealed partial class ClockUI
{
    /// <summary>A round clock that empties from the top, with the seconds on it. It is hidden until it is set.</summary>
    public Widget Build(float size = 76)
    {
        txtCountDow = Kit.Text("", size * 0.42f);
        imgCountDow = new Image("menu/title/clock-face") { FillFrom = FillFrom.Bottom }.Covering();
        objClock = new Widget("Clock").Backed("menu/title/clock-case").Sized(size, size).Holding(imgCountDow, txtCountDow).Hidden();
        return new Widget().Holding(objClock).With(this);
    }
}
