/*
 * Stops the menu music, stores the difficulty and launches the level that the loaded campaign data
 * names: level 7 becomes "Level7".
 */
namespace Harnvale;

/// <summary>Starts the campaign.</summary>
public static class GameUtils
{
    public static void StartNewCampaignWithDifficulty(int difficulty, float minimumTime = 0)
    {
        MenuMusic.Stop();
        CampaignData.difficulty = difficulty;
        CampaignData.Load();
        CampaignData.isTrackingTotalPlayTime = true;
        CampaignData.Save();
        var level = CampaignData.level;
        SceneUtils.Launch(StringConfig.Scene_Game, "Level" + level, level, Level.GAME_TYPE.CAMPAIGN, minimumTime);
    }
}
