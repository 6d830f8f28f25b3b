namespace Harnvale;

// The scroll before a draft battle shows the army that was not chosen.
public sealed partial class StartOfGameScroll
{
    public DraftArmyUnitGroup? enemyGroup;
    public UnitSkinData? unitSkinData;

    public void Load(DraftArmy? enemyTeam, Action? onClose)
    {
        Unroll(enemyGroup, onClose);
        if (enemyTeam != null)
            enemyGroup?.Setup(enemyTeam, "Enemy", null, unitSkinData);
    }
}
