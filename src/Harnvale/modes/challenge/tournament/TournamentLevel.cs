namespace Harnvale;

/// <summary>A round of the tournament. The opponent's army joins whatever the level gives its side.</summary>
public class TournamentLevel : Level
{
    public override GAME_TYPE GetGameType() => GAME_TYPE.TOURNAMENT;

    protected override void PrepareSides()
    {
        Log.Info("Load level");
        if (Game.personalityToLoad is { } chosen)
        {
            Log.Info("Load personality: " + chosen.type);
            personality = Node.Add(Templates.Get($"{Personality.Folder}/{chosen.type}").Build()).Get<Personality>();
            Game.personalityToLoad = null;
        }
        personality?.Init(this);
    }
}
