namespace Harnvale;

/// <summary>A developer's bench for a deck's weighted draw. Nothing in the game holds it.</summary>
public sealed class TestGetRdItem : Behaviour
{
    public SurvivalItemSO data = new();
    public WeightedRandomList<SurvivalItemData> rdItems = new();

    /// <summary>Draws from the list once it has been emptied, so the log shows an empty title.</summary>
    public void GetItem()
    {
        rdItems.Clear();
        Log.Info(rdItems.GetRandomItem()?.title ?? "");
    }
}
