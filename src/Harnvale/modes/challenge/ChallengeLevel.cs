namespace Harnvale;

/// <summary>What the levels of the side modes share: music that changes with the endless run, and a camera left alone at the end.</summary>
public abstract class ChallengeLevel : Level
{
    private const string SunTag = "Sun";

    public List<string> endlessLevelMusic = [];

    public override void LoadBackground()
    {
        base.LoadBackground();
        if (endlessLevelMusic.Count > 0)
            Game.instance?.backgroundMusic.Play(Sounds.Get(endlessLevelMusic[EndlessGrulksData._currentDay % endlessLevelMusic.Count]));
    }

    public override void DestroyBackground()
    {
        base.DestroyBackground();
        Stage.FindTagged(SunTag)?.DestroyNow();
    }

    public override void EndOfGameCheeringAndStatueFall() { }

    public Unit? BuildUnit(Unit.Type type, int level) => SpawnUnit(type, Battle.enemyTeam, level);

    public virtual void Win() => Battle.Win();

    protected void BuildUnits(Unit.Type type, int level, int count)
    {
        for (var i = 0; i < count; i++)
            BuildUnit(type, level);
    }
}
