using static Harnvale.CampaignData;

namespace Harnvale.Dev;

/// <summary>The workbench's share of the campaign: a slot at any level, and views of its battles and screens.</summary>
public static class CampaignWorkbench
{
    /// <summary>What a sensible player buys first. The statue's size comes last, since the enemy's statue grows with it.</summary>
    private static readonly string[] Wishes =
    [
        U_MINER_PICKAXE, U_KELVORN_SWORD, U_QUELLAN_ARROW, U_KELVORN_SPEED, U_TASKAR_SPEAR, U_TASKAR_SHIELD, U_MINER_BAG, U_TASKAR_HELMET,
        U_GIANT_HEALTH, U_GIANT_CLUB, U_WYZZOR_SUMMON, U_WYZZOR_STUN, U_CASTLE_ARCHER, U_STATUE_INCOME, U_GIANT_HELMET,
    ];

    /// <summary>Makes the first slot that of a player who has won every level before this one.</summary>
    public static void Reach(int target, int hardness = 0, bool spendsPoints = true)
    {
        saveSlotIndex = 0;
        ResetSlot(0);
        difficulty = hardness;
        Load();
        while (level < target && NextLevel())
        {
            if (spendsPoints)
                SpendPoints();
        }
    }

    /// <summary>Spends the active slot's upgrade points as a sensible player would.</summary>
    public static void SpendPoints()
    {
        if (upgradePoints == 0)
            return;
        var stalls = ArmoryStall.All;
        while (upgradePoints > 0 && NextWish(stalls) is { } wish)
            Upgrade(wish);
    }

    [BotStart(Level.GAME_TYPE.CAMPAIGN)]
    public static void Start(int number, int hardness)
    {
        Driver.Open(Driver.EmptyScene);
        Reach(number, hardness, spendsPoints: !Bot.IsNovice);
        SceneUtils.Launch(StringConfig.Scene_Game, "Level" + number, number, Level.GAME_TYPE.CAMPAIGN, 0);
    }

    /// <summary>"campaign 7" opens that level as a player who has come so far.</summary>
    [PlayStep("campaign")]
    internal static void Step(string number) => Bot.Start(Level.GAME_TYPE.CAMPAIGN, int.Parse(number));

    [Check]
    internal static void EveryLevelCanBePlayed()
    {
        for (var number = 1; number <= genLevel; number++)
        {
            var level = Templates.Get($"Levels/Level{number}").Build().Get<Level>()!;
            var isToTheLastMan = level.levelType == Level.LEVEL_TYPE.LAST_MAN_STANDING;
            if (isToTheLastMan && (level.friendlyTeam.startingUnits.Length == 0 || level.enemyTeam.startingUnits.Length == 0))
                Log.Fault($"Level{number} is fought to the last man, but a side starts with nobody");
            if (level.levelType == Level.LEVEL_TYPE.DEFENCE && level is not SunsetLevel)
                Log.Fault($"Level{number} has no enemy statue and no other way to be won");
            if (level.briefing != "")
                Terms.Get(level.briefing);
            Templates.Get(level.foregroundTemplate);
            Sounds.Get(level.backgroundMusic);
        }
    }

    [View(StringConfig.Scene_Map)]
    internal static void FinishedMap()
    {
        Driver.Boot();
        Reach(maxLevel + 1);
        Driver.Open(StringConfig.Scene_Map);
    }

    [View(StringConfig.Scene_Game)]
    internal static void Battle()
    {
        Bot.Start(Level.GAME_TYPE.CAMPAIGN, 12);
        Bot.Play(limit: 60);
    }

    [View("Game-tutorial")]
    internal static void Lesson() => Bot.Start(Level.GAME_TYPE.CAMPAIGN, 1);

    [View("Armory-early")]
    internal static void EarlyArmory()
    {
        Driver.Boot();
        Reach(3, spendsPoints: false);
        Driver.Open(StringConfig.Scene_Armory);
        Driver.Tap("Ready");
    }

    [View(StringConfig.Scene_Armory)]
    internal static void Armory()
    {
        Driver.Boot();
        Reach(16);
        NextLevel();
        Driver.Open(StringConfig.Scene_Armory);
        Driver.Tap(U_WYZZOR_SUMMON);
    }

    [View(nameof(SelectLevelV2))]
    internal static void Picker()
    {
        Driver.Boot();
        Reach(18);
        for (var won = 1; won < 18; won++)
            Prefs.SetInt(LevelConfig.GetSaveSlotFromIndex(0, won), 95 + won * 37 % 200);
        UISupport.CreatePopup<SelectLevelV2>().InitData(Level.GAME_TYPE.CAMPAIGN, 18, maxLevel);
    }

    // Spreads the points: the most wished-for line among those that are furthest behind.
    private static string? NextWish(ArmoryStall[] stalls) => Wishes
        .Where(key => upgrades.GetValueOrDefault(key) < upgradeMaxLevels[key])
        .Where(key => stalls.Any(stall => stall.IsOpen && stall.upgrades.ContainsKey(key)))
        .OrderBy(key => upgrades.GetValueOrDefault(key) * 5 + Array.IndexOf(Wishes, key))
        .FirstOrDefault();
}
