namespace Harnvale;

/// <summary>The names of scenes, and of buttons in the analytics.</summary>
public static class StringConfig
{
    public const string Scene_Achievements = "Achievements";
    public const string Scene_Armory = "Armory";
    public const string Scene_CampaignMenu = "CampaignMenu";
    public const string Scene_Capture = "Capture";
    public const string Scene_Debug = "Debug";
    public const string Scene_Credits = "Credits";
    public const string Scene_EndlessGrulksPlay = "EndlessGrulksPlay";
    public const string Scene_EndOfGrulks = "EndOfGrulks";
    public const string Scene_EndOfGame = "EndOfGame";
    public const string Scene_Game = "Game";
    public const string Scene_GameGuide = "GameGuide";
    public const string Scene_Intro = "Intro";
    public const string Scene_MainMenu = "MainMenu";
    public const string Scene_Map = "Map";
    public const string Scene_PlayMenu = "PlayMenu";
    public const string Scene_Shop = "Shop";
    public const string Scene_Tournament = "Tournament";
    public const string Scene_Missions = "Missions";

    public const string Btn_PlayButton = "PlayButton";
    public const string Btn_ARMORY = "ARMORY";
    public const string Btn_ClaimMission = "ClaimMission";

    public const string IDFA_STATUS_IOS = "IDFA_STATUS_IOS";
}
