using static Harnvale.Level.GAME_TYPE;

namespace Harnvale.Tests;

/// <summary>A night saved and left while the pause menu still offers it is taken up again, whatever moment it was saved at.</summary>
public class SaveAndQuitTests
{
    [GameTheory]
    [InlineData(29.5f)]
    [InlineData(29.8f)]
    [InlineData(29.9f)]
    public void ANightSavedWhileItMayBeKeepsItsRun(float at)
    {
        Bot.Start(ENDLESS_GRULKS, 2);
        Driver.Until(() => Game.instance is { hasStarted: true });
        Driver.Wait(at - Clock.SceneTime);
        var day = EndlessGrulksData.Run._currentDay;
        Driver.Play("tap Pause");
        Assert.True(Game.Required.Rules.CanSaveAndQuit, $"Save and Quit is not offered at {Clock.SceneTime:0.00} s");
        Driver.Play("tap SaveAndQuit");
        Driver.Until(() => Scenes.Current != "Game", 8);
        Driver.Wait(1);
        Assert.True(day > 0 && EndlessGrulksData.Run._currentDay == day,
            $"Saved at {at} s on night {day}; the run stands at night {EndlessGrulksData.Run._currentDay} in {Scenes.Current}");
    }
}
