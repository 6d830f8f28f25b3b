namespace Harnvale.Engine;

// What the skeleton wears. An attachment is named by its picture, or by a short name that the slot's set completes.
public sealed partial class Skeleton
{
    private static readonly Dictionary<(string Prefix, string Attachment, string Palette), Picture?> Wardrobe = [];

    private readonly SlotState[] slots;

    /// <summary>What the clips show just now in place of what each slot wears.</summary>
    private readonly string?[] keyed;

    private FigureData.SkinRow? skin;
    private string palette = "";

    /// <summary>The skin last set, or "".</summary>
    public string Skin { get; private set; } = "";

    /// <summary>Changes colours and body. Attachments stay, except in the slots that the skin dresses itself.</summary>
    public void SetSkin(string name)
    {
        if (!Figure.Data.Skins.TryGetValue(name, out var row))
        {
            Missing.Report("skin", $"{name} of {Figure.Name}");
            return;
        }
        (Skin, skin, palette) = (name, row, row.Palette ?? palette);
        foreach (var (slot, attachment) in row.Wears)
            slots[rig.FindSlot(slot)].Wears = attachment;
        for (var i = 0; i < slots.Length; i++)
            slots[i].PictureOf = null;
        ForgetStill();
    }

    public IEnumerable<string> SlotNames => rig.Slots.Select(slot => slot.Name);

    public bool HasSlot(string slot) => rig.FindSlot(slot) >= 0;

    public bool HasAttachment(string slot, string attachment) => HasSlot(slot) && FindPicture(rig.FindSlot(slot), attachment) != null;

    /// <summary>What a slot wears, or null when it is empty.</summary>
    public string? GetAttachment(string slot) => FindSlot(slot) is >= 0 and var index ? slots[index].Wears : null;

    /// <summary>Null or "" empties the slot. An unknown slot or attachment is reported and changes nothing.</summary>
    public bool SetAttachment(string slot, string? attachment)
    {
        var index = FindSlot(slot);
        var wears = attachment == "" ? null : attachment;
        if (index < 0 || (wears != null && GetPicture(index, wears) == null))
            return false;
        slots[index].Wears = wears;
        ForgetStill();
        return true;
    }

    public void SetSlotTint(string slot, Color tint)
    {
        if (FindSlot(slot) is >= 0 and var index)
            slots[index].Tint = tint;
        ForgetStill();
    }

    /// <summary>Gives every slot the attachment that it starts with in the present skin, and no tint.</summary>
    public void SetSlotsToSetupPose()
    {
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = rig.Slots[i];
            var wears = skin?.Wears.GetValueOrDefault(slot.Name) ?? Figure.Data.Wears.GetValueOrDefault(slot.Name) ?? slot.Row.Shows;
            slots[i] = new SlotState { Wears = wears == "" ? null : wears, Tint = Color.White };
        }
        ForgetStill();
    }

    private int FindSlot(string slot)
    {
        var index = rig.FindSlot(slot);
        if (index < 0)
            Missing.Report("slot", $"{slot} of {Figure.Name}");
        return index;
    }

    private Picture? Shown(int index)
    {
        ref var slot = ref slots[index];
        var attachment = keyed[index] ?? slot.Wears;
        if (string.IsNullOrEmpty(attachment))
            return null;
        if (!ReferenceEquals(attachment, slot.PictureOf))
            (slot.Picture, slot.PictureOf) = (GetPicture(index, attachment), attachment);
        return slot.Picture;
    }

    private Picture? GetPicture(int slot, string attachment)
    {
        var picture = FindPicture(slot, attachment);
        if (picture == null)
            Missing.Report("attachment", $"{attachment} in {rig.Slots[slot].Name} of {Figure.Name}");
        return picture;
    }

    private Picture? FindPicture(int slot, string attachment)
    {
        var set = rig.Slots[slot].Row.Set;
        var prefix = attachment.Contains('/') ? "" : skin?.Sets.GetValueOrDefault(set) ?? Figure.Data.Sets.GetValueOrDefault(set, "");
        if (!Wardrobe.TryGetValue((prefix, attachment, palette), out var picture))
            Wardrobe[(prefix, attachment, palette)] = picture = Art.Find(prefix + attachment + (palette == "" ? "" : "@" + palette));
        return picture;
    }

    private struct SlotState
    {
        public string? Wears;
        public Color Tint;
        public Picture? Picture;

        /// <summary>The attachment for which <see cref="Picture"/> was looked up.</summary>
        public string? PictureOf;
    }
}
