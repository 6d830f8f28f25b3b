namespace Harnvale;

/// <summary>A round of the tournament.</summary>
public class TournamentLevel : Level
{
    public override GAME_TYPE GetGameType() => GAME_TYPE.TOURNAMENT;

    // WIRE(Personality): override OnStart (call the base) with the opponent's set-up.
}
