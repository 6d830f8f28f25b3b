namespace Harnvale;

/// <summary>An item's picture on a plate in the colour of its tier, with a caption along the lower edge.</summary>
public sealed class GearFrame : Widget
{
    public readonly Image icon;
    public readonly Label caption = Kit.Text("", 17).Floating(Anchor.Bottom, 5);

    public GearFrame(float size)
    {
        icon = Kit.Icon(null, size * 0.68f).Spaced(new Edges(0, 0, 0, size * 0.1f));
        this.Backed("hero/ui/frame").Sized(size, size)
            .Holding(Kit.Icon("ui/kit/glow", size * 0.92f).Floating(Anchor.Centre), icon, caption);
        Show(null);
    }

    /// <summary>No template shows an empty plate.</summary>
    public void Show(EquipmentData? data, string text = "")
    {
        Color = data == null ? EquipmentColorPalette.GetNormalSlotColor() : EquipmentColorPalette.GetColor(data.id);
        icon.Picture = data?.icon;
        caption.Text = text;
    }

    public void ShowItem(EquipmentInstance? item) => Show(item?.data, item == null ? "" : HeroKit.LevelText(item.level));
}
