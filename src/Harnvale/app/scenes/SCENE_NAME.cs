/*
 * Holds the scene names as compile-time constants, because attributes such as
 * [Scene(SCENE_NAME.Loading)] accept nothing else. SceneUtils passes some of the same names as
 * literals, so a value changed here must be changed there too.
 */
namespace Harnvale;

/// <summary>The names of the scenes.</summary>
public static class SCENE_NAME
{
    /// <summary>
    /// Several builders share this scene and are told apart by Order, from the services at -1000 to
    /// the progress view at 1000.
    /// </summary>
    public const string Loading = "Loading";
    public const string Shop = "Shop";
    public const string Battle = "Battle";
    public const string Tournament = "Tournament";
    public const string Armory = "Armory";
    public const string EndOfGrulks = "EndOfGrulks";
    public const string MainMenu = "MainMenu";
    public const string Game = "Game";
    public const string PvP = "PvP";
    public const string ShadowTower = "ShadowTower";
    public const string PlayMenu = "PlayMenu";
    public const string PickerWheel = "PickerWheel";
    public const string Survival = "Survival";
    public const string SandBox = "SandBox";
    public const string AttackTime = "AttackTime";
    public const string KingdomTD = "KingdomTD";
    public const string CampaignMenu = "CampaignMenu";
    public const string BattleCard = "BattleCard";
    public const string DraftArmy = "DraftArmy";
}
