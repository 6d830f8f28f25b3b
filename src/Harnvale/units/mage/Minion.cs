namespace Harnvale;

/// <summary>The small sword fighter that a mage summons.</summary>
public class Minion : Fighter
{
    public override void Init(Team team)
    {
        base.Init(team);
        LoadDataPvp();
        LoadBuff();
    }

    public override void UpdateDrag() => SetUnscaledDrag(runningDrag);
}
