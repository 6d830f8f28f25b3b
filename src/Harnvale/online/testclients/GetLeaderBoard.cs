namespace Harnvale;

/// <summary>A developer's probe of the read that finds the player's own place.</summary>
public sealed class GetLeaderBoard : Behaviour
{
    public void GetRankAroundPlayer() => BackendGM.ReadOwnRows("Kill", rows =>
    {
        foreach (var row in rows)
            Log.Error($"{row.Profile.DisplayName} -> {row.Position} -> {row.Value}");
    }, error => Log.Error(error.Report));
}
