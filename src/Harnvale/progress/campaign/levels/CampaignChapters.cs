namespace Harnvale;

/// <summary>Makes the templates of the campaign's middle levels from content/campaign/chapters.json. No chance enters into them.</summary>
public sealed class CampaignChapters
{
    private const int KindsInAWave = 3;
    private const int GoldPerPoint = 50;

    public Strength first = new();
    public Strength last = new();
    public Army allies = new([]);
    public Pattern[] cycle = [];
    public Chapter[] chapters = [];

    private readonly UnitGenNormal worth = new();

    public Level Build(int number)
    {
        var chapter = chapters.Last(chapter => chapter.From <= number);
        var pattern = cycle[(number - first.Level) % cycle.Length];
        var progress = Maths.InverseLerp(first.Level, last.Level, number);
        var level = LevelTemplates.Create(Content.Rows("levels")[pattern.Level]);

        // A sun can only set on a land by day.
        var land = chapter.Lands[number % chapter.Lands.Length];
        level.Land = level is SunsetLevel ? land.Split('-')[0] : land;
        level.backgroundMusic = chapter.Music[number % chapter.Music.Length];
        level.EnemyRank = chapter.Rank;
        level.friendlyTeam.startingGold = (int)Maths.Lerp(first.Gold, last.Gold, progress) / 50 * 50 + pattern.Gold;

        var enemyPoints = pattern.Strength * Maths.Lerp(first.Enemy, last.Enemy, progress);
        var alliedPoints = pattern.Strength * Maths.Lerp(first.Allies, last.Allies, progress);
        Muster(level.enemyTeam, pattern, chapter.Troops, enemyPoints, number);
        Muster(level.friendlyTeam, pattern, allies, alliedPoints * (1 - pattern.AlliesAsGold), number);
        level.friendlyTeam.startingGold += (int)(alliedPoints * pattern.AlliesAsGold) * GoldPerPoint;
        level.hasInstantBuild |= pattern.AlliesAsGold > 0;
        level.desperationSpawnGroup.units = Recruit(chapter.Troops, pattern.LastStand * enemyPoints, number - 1);
        if (pattern.HasBoss)
        {
            var bosses = chapter.Bosses.Units;
            var wave = level.enemyTeam.spawnGroups[^1];
            wave.units = [bosses[number / cycle.Length % bosses.Length], .. wave.units];
        }
        return level;
    }

    [TemplateFamily("Levels")]
    private static IEnumerable<Template> All()
    {
        var book = Content.Load<CampaignChapters>("campaign/chapters");
        return Enumerable.Range(book.first.Level, book.last.Level - book.first.Level + 1)
            .Select(number => new Template($"Levels/Level{number}", () => book.Build(number).Node));
    }

    /// <summary>Adds the opening army and the waves, of which each is larger than the one before.</summary>
    private void Muster(Level.TeamVariables side, Pattern pattern, Army troops, float points, int turn)
    {
        var times = pattern.Waves ?? [];
        var weights = times.Select((_, i) => 2f + i).ToArray();
        var inWaves = points * (1 - pattern.Opening - pattern.LastStand);
        side.startingUnits = [.. side.startingUnits, .. Recruit(troops, pattern.Opening * points, turn)];
        side.spawnGroups = [.. times.Select((time, i) => new Level.SpawnGroup
        {
            time = time,
            units = Recruit(troops, inWaves * weights[i] / weights.Sum(), turn + (i + 1) * KindsInAWave),
        })];
    }

    /// <summary>
    /// Spends points on a few kinds of a mix, starting at another kind for each turn. What one kind cannot use goes to the
    /// next.
    /// </summary>
    private Unit.Type[] Recruit(Army troops, float points, int turn)
    {
        var mix = troops.Units.CountBy(type => type).ToList();
        var kinds = Enumerable.Range(turn, KindsInAWave).Select(i => mix[i % mix.Count])
            .OrderByDescending(kind => worth.PointsOf(kind.Key)).ToList();
        var shares = kinds.Sum(kind => kind.Value);
        var army = new List<Unit.Type>();
        foreach (var (type, share) in kinds)
        {
            var count = (int)(points * share / shares / worth.PointsOf(type));
            army.AddRange(Enumerable.Repeat(type, count));
            points -= count * worth.PointsOf(type);
            shares -= share;
        }
        return [.. army];
    }

    /// <summary>One end of the curve: the points of the enemy and of the player's allies, and the player's gold.</summary>
    public sealed record Strength(int Level = 0, int Enemy = 0, int Allies = 0, int Gold = 0);

    /// <summary>A row of content/levels, and how the points are spread over its battle.</summary>
    public sealed record Pattern(
        string Level, float Strength, float Opening, float[]? Waves, float LastStand, int Gold, bool HasBoss, float AlliesAsGold);

    public sealed record Chapter(int From, string[] Lands, string[] Music, int Rank, Army Troops, Army Bosses);
}
