namespace Harnvale;

/// <summary>The hero on the home screen and beside the skills. It goes by the worn templates, not by the inventory.</summary>
public sealed class HeroPreview : Behaviour
{
    public readonly HeroSlotSkeletonGraphic preview = HeroSlotSkeletonGraphic.Make();

    public HeroPreview() => preview.Node.With(this).With(Listening.ToWornGear(_ => LoadHeroData()));

    public static EquipmentInstance? GetByUID(int uniqueId) => EquipmentDataHandler.GetAll().FindLast(item => item.uniqueId == uniqueId);

    public void LoadHeroData()
    {
        foreach (var type in HeroUtils.EQUIP_TYPES)
            preview.Wear(type, EquipmentDatabase.GetByTypeAndId(type, HeroUtils.GetEquippedIDFromPrefs(type)));
    }

    protected override void OnStart() => LoadHeroData();
}
