/*
 * Switches the clock between speed 1 and 5 through a button that is active only in test mode.
 */
namespace Harnvale;

/// <summary>The developer's fast-forward button.</summary>
public sealed class BtnSpeed(RaisedButton btnSpeed) : Behaviour
{
    private const float Fast = 5;

    private float _speed = 1;

    public static RaisedButton Build()
    {
        var button = Kit.PriceButton("DeveloperSpeed", null, Tone.Purple).Sized(104, 48);
        return button.With(new BtnSpeed(button));
    }

    protected override void OnCreate()
    {
        Log.Info("BtnSpeed only show in Test Mode: " + GlobalGameConfig.IsTestMode);
        btnSpeed.OnClick(Toggle).Label.Text = $"x{_speed}";
        btnSpeed.Active = GlobalGameConfig.IsTestMode;
    }

    private void Toggle()
    {
        // Goes by its own last speed and not by the clock's, which other code such as BattleGameUI
        // also sets.
        Clock.TimeScale = _speed = _speed >= Fast ? 1 : Fast;
        btnSpeed.Label.Text = $"x{_speed}";
    }
}
