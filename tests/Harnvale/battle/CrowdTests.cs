/*
 * Checks that blow numbers and the statue stay out of the way in a crowded fight. Each test opens
 * the Game scene, sets up one situation by hand and lets the driver run time on before it reads
 * positions, drawn sizes or alpha.
 */
namespace Harnvale.Tests;

/// <summary>What keeps a big fight readable.</summary>
public class CrowdTests
{
    [GameFact]
    public void NumbersOfBlowsAtOneSpotEachTakeTheirOwnPlaceAndTheSpotIsFreeAgainLater()
    {
        Driver.Open("Game");
        var spot = new Vector3(Camera.X, -2.5f, -2.5f);
        Vector2[] Starts() => [.. Stage.FindAll<HealthTick>().Where(tick => tick.Node.Active).Select(tick => tick.Node.XY)];

        for (var blow = 0; blow < 12; blow++)
            HealthTick.Show(spot, 10 + blow, HealthTick.DisplayType.NORMAL);
        var starts = Starts();
        Assert.Equal(12, starts.Length);
        // Each start matches itself at distance zero, so a single match means that no other number
        // lies within 0.35 of it.
        Assert.All(starts, start => Assert.Single(starts, other => Vector2.Distance(start, other) < 0.35f));
        Assert.Contains(starts, start => start == spot.XY());

        // A second is enough for the spot to be free, so the next number starts exactly on it.
        Driver.Wait(1);
        HealthTick.Show(spot, 5, HealthTick.DisplayType.NORMAL);
        Assert.Equal(spot.XY(), Assert.Single(Starts()));
    }

    [GameFact]
    public void NumbersOfBlowsStayReadableUntilTheyGo()
    {
        Driver.Open("Game");
        var spot = new Vector3(Camera.X, -2.5f, -2.5f);
        foreach (var type in Enum.GetValues<HealthTick.DisplayType>())
            HealthTick.Show(spot, 40, type);
        // Starting from infinity makes the range check fail if no text with 40 in it was ever
        // drawn.
        var smallest = (Text: "", Pixels: float.PositiveInfinity);
        // The level's first words pop in from smaller; only the numbers are watched here.
        var list = new DrawList
        {
            TextSeen = (text, pixels) => smallest = text.Contains("40") && pixels < smallest.Pixels ? (text, pixels) : smallest,
        };
        for (var frame = 0; frame < Clock.FramesPerSecond; frame++)
        {
            Driver.Frames(1);
            Renderer.Draw(list);
        }
        Assert.True(smallest.Pixels is >= 14 and <= 40, $"{smallest} in {Screen.Size}");
    }

    [GameFact]
    public void TheStatueFadesWhileAUnitStandsBehindItAndThenComesBack()
    {
        Driver.Open("Game");
        var statue = Game.Required.friendlyTeam.statue;
        var unit = Game.Required.friendlyTeam.BuildUnit(Unit.Type.KELVORN)!;
        unit.Node.Position = new Vector3(statue.X, Game.BATTLEFIELD_TOP, Game.BATTLEFIELD_TOP);
        Driver.Wait(0.5f);
        Assert.True(statue.renderer.Alpha < 0.6f);

        // Five units to the side no longer counts as behind, and alpha must be back at exactly 1
        // within half a second.
        unit.Node.Position = new Vector3(statue.X + 5, Game.BATTLEFIELD_TOP, Game.BATTLEFIELD_TOP);
        Driver.Wait(0.5f);
        Assert.Equal(1, statue.renderer.Alpha);
    }
}
