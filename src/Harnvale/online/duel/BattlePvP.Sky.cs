/*
 * Chooses the battle's music by the endless day, and removes the tagged sun along with the
 * background.
 */
namespace Harnvale;

// The music, the sun and the distant storm of an online battle.
public sealed partial class BattlePvP
{
    private const string SunTag = "Sun";

    public List<string> endlessLevelMusic = [];

    public override void LoadBackground()
    {
        base.LoadBackground();
        backgroundObject?.Attach(new Thunderstorm());
        // The day wraps round the list: with 3 tracks, day 4 plays index 1.
        if (endlessLevelMusic.Count > 0)
            Game.instance?.backgroundMusic.Play(Sounds.Get(endlessLevelMusic[EndlessGrulksData._currentDay % endlessLevelMusic.Count]));
    }

    public override void DestroyBackground()
    {
        base.DestroyBackground();
        Stage.FindTagged(SunTag)?.DestroyNow();
    }
}
