namespace Harnvale;

/// <summary>A row of content/goals/quests.json: what advances one type of quest, and how much of it is asked at first.</summary>
public sealed class QuestKind
{
    public string term = "";

    /// <summary>For a term that names its unit as {0}; the target is then {1}.</summary>
    public string? name;
    public int min = 1;
    public int max = 1;

    // Each row has one of these four.
    public Level.GAME_TYPE? play;
    public Level.GAME_TYPE? win;
    public Unit.Type? kill;
    public ShopData.Item? summon;

    public static Dictionary<QuestType, QuestKind> All => field ??= Content.Load<Dictionary<QuestType, QuestKind>>("goals/quests");

    /// <summary>
    /// A quest of a mode that is still locked could not be done, and it stays until it is claimed. Nor is a newcomer asked to
    /// defeat a kind that the campaign has not yet brought, or to summon with an item that they do not hold.
    /// </summary>
    public bool IsWithinReach => this switch
    {
        { kill: { } unit } => IsMet(unit),
        { summon: { } item } => ShopData.GetNumberOfItemInInventory(item) > 0,
        _ => IsModeOpen,
    };

    private bool IsModeOpen => (play ?? win) switch
    {
        Level.GAME_TYPE.BATTLE => SupportFunc.IsShowPvpMode(),
        Level.GAME_TYPE.SHADOW_TOWER => SupportFunc.IsShowShadowTowerMode(),
        Level.GAME_TYPE.SURVIVAL => SupportFunc.IsShowSurvivalMode(),
        Level.GAME_TYPE.TIME_ATTACK => SupportFunc.IsShowAttackTimeMode(),
        Level.GAME_TYPE.BATTLE_CARD => SupportFunc.IsShowBattleCardMode(),
        Level.GAME_TYPE.DRAFT_ARMY => SupportFunc.IsShowDraftArmyMode(),
        Level.GAME_TYPE.KINGDOM_TD => SupportFunc.IsShowKingdomTDMode(),
        _ => true,
    };

    /// <summary>Met from the campaign level whose win presents it; the miners and the undead of the endless nights from the start.</summary>
    private static bool IsMet(Unit.Type unit)
    {
        var presented = UnitUnlocked.ByLevel.Where(row => row.Value.Any(kind => kind.ToString() == unit.ToString())).Select(row => row.Key);
        return SupportFunc.GetMaxLevelCampain() >= presented.DefaultIfEmpty(0).Min();
    }

    public static QuestType? Find(Func<QuestKind, bool> matches) =>
        All.Where(row => matches(row.Value)).Select(row => (QuestType?)row.Key).FirstOrDefault();

    public Widget BuildIcon(float size) => this switch
    {
        { kill: { } unit } => new UnitPortrait(unit, size, enemy: true),
        { summon: { } item } => Kit.Icon($"icons/items/{item}", size),
        _ => Kit.Icon($"icons/modes/{play ?? win}", size)
            .Holding(win == null ? null : Kit.Icon("icons/home/trophy", size / 2).Floating(Anchor.BottomRight, -4)),
    };
}
