namespace Harnvale;

/// <summary>The battle's pointer input, and the unit that the player has taken in hand.</summary>
public sealed partial class UserInterface : Singleton<UserInterface>
{
    public Unit? unitSelected;
    public bool isUnitSelectionEnabled = true;
    public bool isCameraMovementEnabled = true;

    /// <summary>Setting it keeps the player's side in step.</summary>
    public Unit? UnitSelected
    {
        get => unitSelected;
        set
        {
            Game.instance?.friendlyTeam?.UnitSelected = value;
            unitSelected = value;
        }
    }
}
