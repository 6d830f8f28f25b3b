namespace Harnvale.Tests;

public sealed class StartLogTests
{
    /// <summary>A player who opens game.log after a good start must find nothing that reads as a fault.</summary>
    [GameFact]
    public void AnOrdinaryStartAndBattleLogNothingAsAnError()
    {
        List<string> errors = [];
        void Note(LogLevel level, string message) => errors.AddRange(level >= LogLevel.Error ? [$"{level}: {message}"] : []);
        Log.Written += Note;
        try
        {
            Scenes.Load(Desktop.LaunchOptions.FirstScene);
            Driver.Play("until ConsentAccept\ntap ConsentAccept\nuntil MainMenu\ntap btnPlay\nuntil BuildMINER\nwait 2");
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Empty(errors);
    }
}
