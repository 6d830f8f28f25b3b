/*
 * Tests the harness itself: restarts, faults, refused taps and the release of a finished game's
 * code. Plain facts call Session.RunFresh themselves, where the test must look at a game from
 * outside or after its end.
 */
using System.Runtime.Loader;
using Harnvale.Desktop;

namespace Harnvale.Tests;

public class HarnessTests
{
    /// <summary>
    /// Statics belong to a game's own copy of the code, so this counts from zero in each row and
    /// again after a restart.
    /// </summary>
    private static int runs;

    [GameTheory]
    [InlineData(Language.English, 3)]
    [InlineData(Language.Vietnamese, 5)]
    public void ARestartKeepsTheDataAndTheCalendarButNoStatics(Language language, int days)
    {
        Assert.Equal(1, ++runs);
        Assert.Empty(Prefs.Keys);
        Terms.Language = language;
        Driver.AdvanceClock(TimeSpan.FromDays(days));
        Driver.Restart(() =>
        {
            Assert.Equal(1, ++runs);
            Assert.Equal(language, Terms.Language);
            Assert.Equal(ScriptedClock.FirstStart.AddDays(days).UtcDateTime, Clock.UtcNow);
        });
    }

    [Fact]
    public void AFaultFailsTheRun()
    {
        using var data = new ScratchFolder();
        // The exception is caught outside the game, as a GameFact would fail on the same fault.
        var failure = Record.Exception(() => Session.RunFresh(Session.Options(data.Path), () =>
        {
            Stage.Add(new Node().EveryFrame(() => throw new InvalidOperationException("broken step")));
            Driver.Frames();
        }));
        Assert.Contains("broken step", failure?.Message);
    }

    [GameFact]
    public void ATapNeedsAnEnabledControlThatNothingCovers()
    {
        var clicks = 0;
        var button = new Button("Buy", new Label("Buy now")).Sized(200, 60).OnClick(() => clicks++);
        var cover = new Widget("Cover").Filled().Blocking().Hidden();
        Stage.Add(new Canvas(0, button, cover));
        // The button answers to its name and to the text on it, which gives the two clicks counted
        // at the end; the refused taps add none.
        Driver.Play("tap Buy\ntap \"Buy now\"\nexpect no Cover");

        button.Interactable = false;
        Assert.Contains("disabled", Assert.Throws<Failure>(() => Driver.Tap("Buy")).Message);
        (button.Interactable, cover.Active) = (true, true);
        Assert.Contains("covered", Assert.Throws<Failure>(() => Driver.Tap("Buy")).Message);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AGameThatHasEndedLeavesNoCopyOfItsCodeBehind()
    {
        // Each test's game is a copy of the code, let go when it ends: a timer or a handler left behind would hold on to every one,
        // and so would the serializer's caches, which every copy shares, once they had met an analytics line or a saved battle.
        var copy = new List<WeakReference>();
        using (var data = new ScratchFolder())
        {
            Session.RunFresh(Session.Options(data.Path), () =>
            {
                EventJournal.Write("analytics", "level_start", [new("level", 3), new("mode", "campaign")]);
                Assert.Equal(Level.GAME_TYPE.TOURNAMENT, Wire.Read<Level.GAME_TYPE>(Wire.Write(Level.GAME_TYPE.TOURNAMENT)));
                // Taken inside the game, where Launcher comes from that game's copy; the weak
                // reference does not keep it alive.
                copy.Add(new WeakReference(AssemblyLoadContext.GetLoadContext(typeof(Launcher).Assembly)));
            });
        }
        // Unloading a load context may take several collections and finalizer passes, so the loop
        // tries up to 20 times.
        for (var i = 0; i < 20 && copy[0].IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(copy[0].IsAlive);
    }
}
