namespace Harnvale;

/// <summary>Starts the campaign.</summary>
public static class GameUtils
{
    public static void StartNewCampaignWithDifficulty(int difficulty)
    {
        MenuMusic.Stop();
        CampaignData.difficulty = difficulty;
        CampaignData.Load();
        CampaignData.isTrackingTotalPlayTime = true;
        CampaignData.Save();
        SceneUtils.Launch(StringConfig.Scene_Game, "Level" + CampaignData.level, CampaignData.level, Level.GAME_TYPE.CAMPAIGN, 0);
    }
}
