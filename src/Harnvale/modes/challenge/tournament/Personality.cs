namespace Harnvale;

/// <summary>An entrant of the tournament: a row of content/tournament/personalities.json with its army, spells and taunts.</summary>
public sealed partial class Personality : Behaviour
{
    public const string Folder = "Personalities";
    private const string Pictures = "tournament/entrants/";

    private static readonly Unit.Type[] Recruits =
        [Unit.Type.MINER, Unit.Type.KELVORN, Unit.Type.ARCHER, Unit.Type.TASKAR, Unit.Type.WYZZOR, Unit.Type.GIANT];

    public Type type;
    public UserControlSkill userControlSkill = UserControlSkill.USES_IT_BUT_NOT_WELL;
    public Tier tier;

    /// <summary>Stars out of five.</summary>
    public float rating;

    // Terms.
    public string name = "";
    public string description = "";

    /// <summary>The path of a template; the level's own statue stands when it is empty.</summary>
    public string statue = "";

    // Added to the level's.
    public int statueHealth;
    public int startingGold;
    public Unit.Type[] startingUnits = [];
    public Level.SpawnGroup[] spawnGroups = [];
    public Level.SpawnGroup desperationSpawnGroup = new();

    // In place of the level's.
    public int aiAttackMilitaryPopulationTarget;
    public Level.UnitOverrides[] customUnits = [];
    public Level.AiBuildTarget[] buildTargets = [];

    // Taunts, as terms.
    public string[] startOfBattle = [];
    public string[] whenUsingGlobalSpells = [];
    public string[] aiHasAdvantage = [];
    public string[] aiHasJustLostAFairBitOfStatueHealth = [];
    public string[] aiWon = [];
    public string[] aiLost = [];

    public SpecialAbilityConfig[] specialAbilities = [];

    public enum Type
    {
        FILLER, PLAYER, GRANDMA, CHEERLEADER, FOOTBALLER, CLIMBER, BIKER, GOTH, BRO, SKATER, NERD, GAMER, MADVOLT, PRO,
        FILLER1, FILLER2, FILLER3, FILLER4, FILLER5, FILLER6, FILLER7, FILLER8, FILLER9,
        FILLER10, FILLER11, FILLER12, FILLER13, FILLER14, FILLER15, FILLER16, FILLER17, FILLER18,
    }

    public enum UserControlSkill { LIMITED, USES_IT_BUT_NOT_WELL, PRO }

    public enum Tier { BOTTOM, MID, TOP }

    /// <summary>The short way to write <see cref="startingUnits"/>.</summary>
    public Army Start { get => new(startingUnits); set => startingUnits = value.Units; }

    /// <summary>The short way to write <see cref="buildTargets"/>. A kind that is left out gets a target of none.</summary>
    public Army Keeps
    {
        get;
        set
        {
            field = value;
            buildTargets = [.. Recruits.Select(kind => new Level.AiBuildTarget(kind, value.Units.Count(unit => unit == kind)))];
        }
    } = new([]);

    /// <summary>The short way to write <see cref="customUnits"/>, as a level's enemy rank is.</summary>
    public int Rank { get; set => customUnits = EnemyRanks.OverridesFor(field = value); }

    public bool IsFiller => type is Type.FILLER or >= Type.FILLER1;

    /// <summary>Only these are ever fought.</summary>
    public bool IsNamed => !IsFiller && type != Type.PLAYER;

    /// <summary>The player has none, and is shown as the avatar.</summary>
    public Picture? smallProfilePicture => Art.Find(Pictures + PictureKey);

    public Picture? largeProfilePicture => Art.Find($"{Pictures}{PictureKey}Full");

    private string PictureKey => type.ToString()[..1] + type.ToString()[1..].ToLowerInvariant();

    /// <summary>Joins the computer's side. It must run before the statues are placed and the gold is handed out.</summary>
    public void Init(Level level)
    {
        Log.Info("Init the personality");
        var side = level.enemyTeam;
        if (statue != "")
            side.statue = statue;
        side.statueHealth += statueHealth;
        side.startingGold += startingGold;
        side.aiAttackMilitaryPopulationTarget = aiAttackMilitaryPopulationTarget;
        side.startingUnits = [.. side.startingUnits, .. startingUnits];
        side.customUnits = customUnits;
        side.buildTargets = buildTargets;
        side.spawnGroups = [.. side.spawnGroups, .. spawnGroups];
        level.desperationSpawnGroup.units = [.. level.desperationSpawnGroup.units, .. desperationSpawnGroup.units];
        foreach (var ability in specialAbilities)
            ability.lastCastTime = Clock.Time;
        timeBetweenUnitSelections = userControlSkill switch { UserControlSkill.LIMITED => 60, UserControlSkill.PRO => 10, _ => 30 };
        timeOfNextUserControlAction = Clock.Time + FirstSelectionTime;
    }

    [TemplateFamily(Folder)]
    private static IEnumerable<Template> All() =>
        Content.Rows("tournament/personalities").Select(row => new Template($"{Folder}/{row.Key}", () => Create(row.Value)));

    private static Node Create(ContentRow row)
    {
        var personality = new Personality { type = Enum.Parse<Type>(row.Name) };
        Content.Populate(personality, row);
        return new Node(row.Name).With(personality);
    }

    /// <summary>The usual statue under the sash of an entrant's house.</summary>
    [TemplateFamily("Statues")]
    private static IEnumerable<Template> Statues() =>
        ((string[])["classic", "frost", "ember", "grove", "royal"]).Select(house => new Template("Statues/" + house, () =>
        {
            var node = Templates.Get("Units/STATUE").Build();
            node.GetBelow<Statue>()!.renderer.Add(new Sprite("field/statue/sash-" + house).At(0, 0, -0.2f));
            return node;
        }));

    public sealed class SpecialAbilityConfig
    {
        public ShopData.Item spell;
        public float timeToWaitBetweenCasts;
        public float lastCastTime;
    }
}
