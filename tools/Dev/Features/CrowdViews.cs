namespace Harnvale.Dev;

/// <summary>Big fights, for whoever makes a crowded battle readable.</summary>
internal static class CrowdViews
{
    private const int Crowd = 200;
    private const float Seconds = 6;

    /// <summary>"melee 200" fights that many units in the middle of the field for a few seconds; "melee 200 statue" at the player's statue.</summary>
    [PlayStep("melee")]
    private static void Step(string rest)
    {
        var words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Fight(int.Parse(words[0]), atStatue: words.Length > 1 && words[1] == "statue");
    }

    /// <summary>"numbers" tells how many damage numbers are in view and how many of them another covers by half or more.</summary>
    [PlayStep("numbers")]
    private static void CountNumbers(string rest)
    {
        const float LineHeight = 17 * 1.1f;
        var boxes = Stage.FindAll<HealthTick>().Where(tick => tick.Node.Active)
            .Select(tick => Rect.Around(tick.Node.XY, new Vector2(tick.text.Width, LineHeight / Picture.PixelsPerUnit) * tick.Node.Scale))
            .ToList();
        var covered = boxes.Count(box => boxes.Any(other => other != box && Area(box.Intersection(other)) >= Area(box) / 2));
        Console.WriteLine($"{boxes.Count} numbers, {covered} covered by half or more");
    }

    private static float Area(Rect box) => MathF.Max(0, box.Width) * MathF.Max(0, box.Height);

    [View("Battle-crowd", Settle = 0)]
    private static void InTheMiddle() => Fight(Crowd, atStatue: false);

    [View("Battle-crowd-statue", Settle = 0)]
    private static void AtTheStatue() => Fight(Crowd, atStatue: true);

    private static void Fight(int units, bool atStatue)
    {
        var melee = new Melee(units);
        if (atStatue)
            melee.front = Game.Required.friendlyTeam.statue.X + 4;
        for (var frame = 0; frame < Seconds * Clock.FramesPerSecond; frame++)
        {
            melee.Reinforce();
            Driver.Frames();
        }
    }
}
