namespace Harnvale;

/// <summary>Hides the button that it is on: the games service's boards are not offered.</summary>
public sealed class AndroidLeaderboardButton : Behaviour
{
    protected override void OnStart() => Node.Active = false;
}
