/*
 * Turns what a battle did into the type of quest it advances, by searching the rows of QuestKind
 * for one whose play, win, kill or summon field equals the reported value. A report without a
 * matching row is dropped, and so is one that comes while there is no ContinuousQuestSystem.
 */
namespace Harnvale;

/// <summary>Battles report here; each report goes to the one type of quest that it advances.</summary>
public static class QuestTracker
{
    public static void OnPlay(Level.GAME_TYPE mode, int count) => Report(GetPlayQuestType(mode), count);

    public static void OnWin(Level.GAME_TYPE mode, int count)
    {
        // A win is one play as well, whatever its count, so a caller that reports both would count
        // the play twice.
        OnPlay(mode, 1);
        Report(GetWinQuestType(mode), count);
    }

    public static void OnKillEnemy(Unit.Type type, int count) => Report(GetKillQuestType(type), count);

    public static void OnKillEnemy(IReadOnlyDictionary<Unit.Type, int>? kills)
    {
        foreach (var (type, count) in kills ?? new Dictionary<Unit.Type, int>())
            OnKillEnemy(type, count);
    }

    public static void OnSummonUnit(ShopData.Item item, int count) => Report(GetSummonQuestType(item), count);

    public static QuestType? GetPlayQuestType(Level.GAME_TYPE mode) => QuestKind.Find(kind => kind.play == mode);

    public static QuestType? GetWinQuestType(Level.GAME_TYPE mode) => QuestKind.Find(kind => kind.win == mode);

    public static QuestType? GetKillQuestType(Unit.Type type) => QuestKind.Find(kind => kind.kill == type);

    public static QuestType? GetSummonQuestType(ShopData.Item item) => QuestKind.Find(kind => kind.summon == item);

    private static void Report(QuestType? type, int count)
    {
        if (type != null)
            ContinuousQuestSystem.instance?.UpdateProgress(type.Value, count);
    }
}
