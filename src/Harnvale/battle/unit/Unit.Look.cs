namespace Harnvale;

// What the unit wears, and how it looks while it is selected.
public partial class Unit
{
    private const string StarSlot = "root";
    private const string SwooshSlot = "Swoosh";
    private const float SelectedScale = 1.2f;

    /// <summary>The skin whose abilities count. The right-hand side always wears the empty one.</summary>
    public Skin? currentSkin;

    /// <summary>Under the player's own hand.</summary>
    public bool IsPlayerSelected => UserInterface.instance?.unitSelected == this;

    /// <summary>Selected by its own side, whether the player or a tournament opponent leads that.</summary>
    public bool IsSideSelected => team?.unitSelected == this;

    public Skin GetCurrentSkin() => currentSkin ?? SkinData.GetCurrentSkin(prefabType);

    /// <summary>Puts on the side's colours.</summary>
    public void WearSkinOf(Team side)
    {
        var name = side.direction < 0 && enemySkin != "" ? enemySkin : skin;
        if (name != "")
            Node.GetBelow<Skeleton>()?.SetSkin(name);
    }

    public virtual void SetSlots(Skeleton s)
    {
        SetSlot(s, SLOT_ARROW, slot_arrow1);
        SetSlot(s, SLOT_HELMET, slot_helm);
        SetSlot(s, SLOT_WEAPON, slot_weapon);
        SetSlot(s, SLOT_BAG, slot_bag);
        SetSlot(s, SLOT_QUIVER, slot_quiver);
    }

    /// <summary>The skeleton slot in which the hero wears a type of gear.</summary>
    public static string SlotOf(EquipmentType type) => type switch
    {
        EquipmentType.Weapon => SLOT_WEAPON,
        EquipmentType.Shield => SLOT_ARROW,
        EquipmentType.Helm => SLOT_HELMET,
        _ => SLOT_CLOAK,
    };

    public void SetCustomSlots(Skeleton s, Level.UnitOverrides unitOverrides)
    {
        SetSlot(s, SLOT_ARROW, unitOverrides.slot_arrow);
        SetSlot(s, SLOT_HELMET, unitOverrides.slot_helm);
        SetSlot(s, SLOT_WEAPON, unitOverrides.slot_weapon);
        SetSlot(s, SLOT_BAG, unitOverrides.slot_bag);
        SetSlot(s, SLOT_QUIVER, unitOverrides.slot_quiver);
        SetSlot(s, SLOT_CLOAK, unitOverrides.slot_cloak);
    }

    /// <summary>Dresses a skeleton of the battle or of a menu. An empty name leaves the slot as it is.</summary>
    public virtual void SetSlot(Skeleton s, string slot, string? attachment)
    {
        if (string.IsNullOrEmpty(attachment))
            return;
        if (!s.HasAttachment(slot, attachment))
            Log.Warning($"SetSlot failed [{slot} -> {attachment}]: {(s.HasSlot(slot) ? "no such picture" : "no such slot")}");
        else
            s.SetAttachment(slot, attachment);
    }

    /// <summary>Dresses a unit of the player's for the skin and the armory levels that it has.</summary>
    public virtual void SetSlotsFromCampaignData(Skeleton s) { }

    /// <summary>Dresses a preview.</summary>
    public virtual void SetSlotsForSkinSelect(Skeleton s, Skin skin, int level) { }

    public void SelectedUnit()
    {
        SoundManager.PlayAtCamera("UnitSelected", 1, 128, SoundManager.MIXER_GROUP.DEFAULT);
        if (AssetCache.GetEffect(IsHuge ? "UnitSelectLarge" : "UnitSelect") is { } ring)
        {
            ring.SetParent(Node, keepWorldPosition: false);
            ring.Position = new Vector3(X, Y, Y);
        }
        if (IsInStandAnimation())
            PlayAnimation(unitSelectedAnimation, loop: false);
        Node.Scale = SelectedScale;
    }

    public void DeSelectedUnit() => Node.LocalScale = initScale;

    public void SetStar(bool isSelected)
    {
        if (skeletonAnimation?.HasSlot(StarSlot) == true)
            skeletonAnimation.SetAttachment(StarSlot, !isSelected ? null : IsFriendlyTeam ? "Starwdropshadow" : "StarEnemy");
    }

    public void RemoveTheSwoosh()
    {
        if (skeletonAnimation.HasSlot(SwooshSlot))
            skeletonAnimation.SetAttachment(SwooshSlot, null);
    }

    public void RemoveAllArrows() => RemoveArrowsBelow(Node);

    private static void RemoveArrowsBelow(Node node)
    {
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (child.Get<Arrow>() != null)
                child.Active = false;
            else if (child is Skeleton)
                RemoveArrowsBelow(child);
        }
    }
}
