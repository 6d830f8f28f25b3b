namespace Harnvale;

/// <summary>Shows a skin on a figure in the interface, with its finest gear.</summary>
public sealed class SkinPreview : Behaviour
{
    private const int FinestLevel = 10;

    public Skeleton? skeleton;
    public Node? selectedStar;
    public Skin.SkinableUnit unitType;

    public void Init(Skin skin)
    {
        Log.Info("Setup: " + skin.name);
        unitType = skin.unit;
        // Not from the cache: a chest may be opened in a scene that has none.
        var prefab = AssetCache.GetUnitPrefabForArmory(Skin.GetTypeFromSkinnableUnit(unitType).ToString());
        if (prefab?.Prototype.GetBelow<Unit>() is not { } template)
        {
            Log.Info($"There is no unit for the skin {skin.name}");
            return;
        }
        if (skeleton == null)
        {
            Log.Info("Skeleton is not ready");
            return;
        }
        skeleton.SetSkin("player");
        skeleton.SetToSetupPose();
        template.SetSlotsForSkinSelect(skeleton, skin, FinestLevel);
        var stand = template.standAnimations.FirstOrDefault() ?? skeleton.Figure.Idle;
        skeleton.Play(0, stand, loop: true).TrackTime = Dice.Cosmetic.NextSingle();
    }

    public void SetSelected(bool isSelected) => selectedStar?.Active = isSelected;
}
