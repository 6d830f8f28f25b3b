/*
 * Keeps the arrows over the houses in step with the hero's gold. Each frame compares whether a
 * living hero carries gold with whether the arrows are up, and acts only when the two differ, so
 * they are created or removed once per change.
 */
namespace Harnvale;

/// <summary>Points at the houses for as long as the hero carries gold.</summary>
/// <param name="transTargets">The first is the house of the lesson.</param>
public sealed class GameHandler(Window_QuestPointer windowQuestPointer, List<Node> transTargets) : Behaviour
{
    private static readonly Color ArrowColor = Color.Parse("#FF0000");
    private static readonly Color CrossColor = Color.Parse("#FFF700");

    private readonly List<Window_QuestPointer.QuestPointer> questPointers = [];
    private bool isPointerActive;
    private KelvornHero? cachedHero;

    public void CheckHeroGoldAndUpdatePointer()
    {
        if (DoesHeroHaveGold() == isPointerActive)
            return;
        if (isPointerActive)
            DestroyAllPointers();
        else
            CreateAllPointers();
    }

    public bool DoesHeroHaveGold()
    {
        // The search is repeated only while the remembered hero is missing or dead. If it finds
        // none the answer is false, and the arrows go down.
        if (!cachedHero.Exists() || cachedHero.IsDead())
            cachedHero = Game.instance?.friendlyTeam?.units.Find(static unit => unit is KelvornHero && !unit.IsDead()) as KelvornHero;
        return cachedHero?.goldOnUnit.HasGold() == true;
    }

    public void CreateAllPointers()
    {
        // Take comes before the check for live houses: if the lesson's house is gone, no arrow
        // shows, rather than one at the next house.
        foreach (var target in transTargets.Take(KingdomTdHelper.IsShowTutorial ? 1 : transTargets.Count).Where(target => target.IsLive))
            questPointers.Add(windowQuestPointer.CreatePointer(target.Position, ArrowColor, CrossColor));
        isPointerActive = true;
    }

    public void DestroyAllPointers()
    {
        questPointers.ForEach(windowQuestPointer.DestroyPointer);
        questPointers.Clear();
        isPointerActive = false;
    }

    protected override void OnFrame() => CheckHeroGoldAndUpdatePointer();
}
