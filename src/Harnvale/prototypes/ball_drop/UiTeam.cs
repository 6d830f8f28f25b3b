namespace Harnvale.Prototypes.BallDrop;

/// <summary>Shows how many units a side has been given.</summary>
public sealed class UiTeam(Label txtUnit, string cfTitle)
{
    public int totalUnit;
    public int dieUnit;

    public void AddUnit()
    {
        totalUnit++;
        Show();
    }

    public void Show() => txtUnit.Text = $"{cfTitle}: {totalUnit}";
}

public sealed class DictionaryUiTeam : Dictionary<TeamColor, UiTeam>;
