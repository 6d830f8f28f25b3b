namespace Harnvale;

/// <summary>A developer's probe that reads a stored reply of the segment query.</summary>
public sealed class testJson : Behaviour
{
    public string json = "";
    public List<UserEntry> globalList = [];

    public void GetPlayersInSegment()
    {
        Log.Error(json);
        globalList = UserEntry.FromSegment(BackendClient.Read<SegmentResult>(json));
    }

    protected override void OnCreate() => GetPlayersInSegment();
}
