namespace Harnvale;

/// <summary>Sends the player's progress to the boards at each visit home.</summary>
public sealed class GameServices : Behaviour
{
    protected override void OnStart()
    {
        if (CloudSDK.IsReady)
            UserData.PushData();
    }

    protected override void OnFrame()
    {
        if (App.IsDeveloper && Input.WasPressed(Key.Space))
            UserData.PushData();
    }
}
