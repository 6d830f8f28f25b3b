namespace Harnvale;

/// <summary>
/// Makes the template "Levels/NAME" of each row under content/levels. The row's "class" names the kind of level that it
/// fills.
/// </summary>
public static class LevelTemplates
{
    private const string ClassMember = "class";

    public static Level Create(ContentRow row)
    {
        var className = row.Get(ClassMember, nameof(Level));
        var type = typeof(Level).Assembly.GetType($"{nameof(Harnvale)}.{className}");
        if (type?.IsAssignableTo(typeof(Level)) != true)
            throw new ContentException("levels", $"{row.Name}: \"{className}\" is no class of level");
        var level = (Level)Activator.CreateInstance(type)!;
        Content.Populate(level, row, ClassMember);
        return new Node(row.Name).Attach(level);
    }

    /// <summary>The level of that name as a battle loads it: a campaign level past the authored ones is generated.</summary>
    public static Level Build(string name) =>
        Game.CheckIsCampain(name) && Game.CampaignNumberOf(name) > CampaignData.genLevel
            ? GenerateLevelData.BuildLevel(Game.CampaignNumberOf(name))
            : Templates.Get("Levels/" + name).Build().Named(name).Get<Level>()!;

    [TemplateFamily("Levels")]
    private static IEnumerable<Template> All() =>
        Content.Rows("levels").Select(row => new Template("Levels/" + row.Key, () => Create(row.Value).Node));
}
