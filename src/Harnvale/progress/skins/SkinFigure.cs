/*
 * Shows a unit dressed in a skin: Dress switches the figure to the skin's unit and has SkinPreview
 * fit the pieces, after which ShowGearOnly can hide the slots that hold none of them.
 */
namespace Harnvale;

/// <summary>A unit standing in a skin's finest gear.</summary>
public class SkinFigure(float width, float height) : UnitFigure(width, height)
{
    public Skin? Worn { get; private set; }

    public void Dress(Skin skin)
    {
        if (skin == Worn)
            return;
        Worn = skin;
        Show(Skin.GetTypeFromSkinnableUnit(skin.unit));
        new SkinPreview { skeleton = Skeleton }.Init(skin);
    }

    /// <summary>Makes everything but the skin's own pieces invisible.</summary>
    public void ShowGearOnly()
    {
        if (Skeleton is not { } skeleton || Worn == null)
            return;
        // Gathers the pieces of all the mappings, not just those on show, so a slot stays visible
        // whichever of the skin's pieces it holds.
        var pieces = Worn.GetAllSlotMappings().SelectMany(mapping => mapping.attachments).ToHashSet<string?>();
        foreach (var slot in skeleton.SlotNames)
            skeleton.SetSlotTint(slot, pieces.Contains(skeleton.GetAttachment(slot)) ? Color.White : default);
    }
}
