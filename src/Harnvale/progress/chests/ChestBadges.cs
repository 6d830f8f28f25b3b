namespace Harnvale;

/// <summary>Counts the unopened chests on the corner of a button, while there are any.</summary>
public sealed class ChestInventoryCount(Node partToHide, Label inventory, Node? effect = null) : Behaviour
{
    public static Widget Badge(Node? effect = null)
    {
        var count = Kit.Text("", 18);
        var badge = Kit.Badge(count).Hidden();
        return new Widget().Covering().Holding(badge).With(new ChestInventoryCount(badge, count, effect));
    }

    protected override void OnFrame()
    {
        partToHide.Active = LootBoxData.Boxes > 0;
        effect?.Active = partToHide.Active;
        inventory.Text = LootBoxData.Boxes.ToString();
    }
}

/// <summary>Shows something only while there is a chest to open.</summary>
public sealed class HideOrShowOpenChest(Node contentToShow) : Behaviour
{
    protected override void OnFrame() => contentToShow.Active = LootBoxData.Boxes > 0;
}
