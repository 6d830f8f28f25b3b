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
