namespace Harnvale;

/// <summary>How the draft screens dress each kind of unit.</summary>
public sealed class UnitSkinData
{
    public DicSkinSlotData skins = [];
}

public sealed class DicSkinSlotData : OrderedDictionary<Unit.Type, SkinSlotData>;

/// <summary>A skin, a clip-name prefix and the attachments of five slots. An empty name leaves that part as it is.</summary>
public sealed class SkinSlotData
{
    public string skinName = "";
    public string animationPrefix = "";
    public string arrow1 = "";
    public string helm = "";
    public string weapon = "";
    public string bag = "";
    public string quiver = "";
}
