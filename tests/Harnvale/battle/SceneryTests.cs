/*
 * Builds scenery without a battle and checks its measures, its weather and colours, and the
 * scatter of decoration. What is added to the stage needs a few frames from the Driver before its
 * parts can be judged.
 */
namespace Harnvale.Tests;

public class SceneryTests
{
    [GameFact]
    public void EveryLandBuildsAndItsGroundIsAsWideAsTheField()
    {
        foreach (var landscape in Landscape.All)
        {
            var ground = Scenery.Foreground(landscape, 80);
            Assert.Equal(80, ground.GetAllBelow<Visual>().Aggregate(default(Rect), (all, part) => all.Union(part.Bounds)).Width, 3);
            var backdrop = Stage.Add(Scenery.Backdrop(landscape));
            Driver.Frames(2);
            Assert.IsType<Sky>(backdrop.GetBelow<Visual>());
            // Rain must be there in a storm and missing in any other weather, so one comparison
            // covers both faults.
            Assert.Equal(landscape.Weather == Weather.Storm, backdrop.GetBelow<Rain>() != null);
            backdrop.DestroyNow();
        }
    }

    [GameFact]
    public void TheLandAndTheStarsFollowTheColourOfTheSky()
    {
        var backdrop = Stage.Add(Scenery.Backdrop("forest-storm"));
        Driver.Frames(2);
        var plant = backdrop.Find("Foreground")!.GetBelow<Sprite>()!;
        var star = backdrop.GetBelow<EndlessGrulksNightBackground>()!.stars.GetBelow<Sprite>()!;
        Assert.True(plant.Color.R < 0.5f && star.Alpha > 0.4f);

        // The sky is changed after the land was built, so the plant and the star have to follow it
        // while running: a dark sky gives a dim plant and a visible star, a white one a red of 1
        // and an alpha of 0.
        Sky.Current!.Color = Color.White;
        Driver.Frames(2);
        Assert.Equal(1, plant.Color.R, 3);
        Assert.Equal(0, star.Alpha);
    }

    [GameTheory]
    [InlineData(10, 4, 15, 3)]
    [InlineData(30, 9, 5, 5)]
    [InlineData(2, 9, 15, 0)]
    public void DecorationIsLimitedByItsCountAndItsCells(float width, float height, int most, int expected)
    {
        // The 30 by 9 field is stopped by its count of 5, the 10 by 4 field by its cells at 3 of
        // 15, and a field 2 wide takes nothing. "Never" is given no spawnWeight, so it must not
        // turn up.
        var bed = new Node();
        var (low, high) = (new Node(), new Node().At(width, height));
        Stage.Add(bed).Attach(new EnvironmentSpawner
        {
            leftBound = low,
            bottomBound = low,
            rightBound = high,
            topBound = high,
            maxObjects = most,
            transParent = bed,
            environmentObjects = [new(new("Rock", () => new Node())) { spawnWeight = 1 }, new(new("Never", () => new Node()))],
        });
        Driver.Frames();

        Assert.Equal(expected, bed.Children.Count);
        Assert.All(bed.Children, rock => Assert.True(rock.Name == "Rock" && new Rect(0, 0, width, height).Contains(rock.XY)));
    }
}
