namespace Harnvale;

/// <summary>A level in which something happens when the sun has set. The sinking sun is the player's clock.</summary>
public abstract class SunsetLevel : Level
{
    private const string SunTag = "Sun";
    private const float Noon = 2.6f;
    private const float BehindTheHills = -0.4f;

    private static readonly Color Dusk = new(0.7f, 0.7f, 0.7f);

    public float timeForSunToSet = 145;
    public float timeElapsed;

    private Node? sun;

    protected bool HasSunSet => timeElapsed > timeForSunToSet;

    public override void LoadBackground()
    {
        base.LoadBackground();
        sun = backgroundObject?.Children.OfType<Sprite>().FirstOrDefault()
            ?? Templates.Get("LevelBackgrounds/Sun").Instantiate(backgroundObject);
        sun.Tag = SunTag;
    }

    public override void DestroyBackground()
    {
        base.DestroyBackground();
        Stage.FindTagged(SunTag)?.DestroyNow();
    }

    /// <summary>The enemy's statue plays no part: the battle is won when the level says so.</summary>
    public override void UpdateWinCondition()
    {
        if (Battle.friendlyTeam.IsStatueDead())
            Battle.Lose();
        else if (IsWon())
            Battle.Win();
    }

    protected abstract bool IsWon();

    protected override void OnLateFrame()
    {
        var hour = timeElapsed / timeForSunToSet;
        sun?.Y = Maths.Lerp(Noon, BehindTheHills, hour);
        Sky.Current?.Color = Color.Lerp(Color.White, Dusk, hour);
    }
}
