namespace Harnvale;

// The music, the sun and the distant storm of an online battle.
public sealed partial class BattlePvP
{
    private const string SunTag = "Sun";
    private const float ShortestCalm = 8;
    private const float LongestCalm = 28;
    private const float AfterstrikeSpread = 0.3f;
    private const float BoltDepth = 19;
    private const int ThunderPriority = 50;

    public List<string> endlessLevelMusic = [];

    private float nextLightningStrike;
    private Vector3 lightningTop;
    private Vector3 lightningBottom;

    private static float Chance => Dice.Cosmetic.NextSingle();

    public override void LoadBackground()
    {
        base.LoadBackground();
        // WIRE(EndlessGrulksData): night = EndlessGrulksData._currentDay
        var night = 0;
        if (endlessLevelMusic.Count > 0)
            Game.instance?.backgroundMusic.Play(Sounds.Get(endlessLevelMusic[night % endlessLevelMusic.Count]));
    }

    public override void DestroyBackground()
    {
        base.DestroyBackground();
        Stage.FindTagged(SunTag)?.DestroyNow();
    }

    public void LightningUpdate()
    {
        if (Clock.Time <= nextLightningStrike)
            return;
        if (nextLightningStrike != 0)
            LightningMultipleStrikes();
        nextLightningStrike = Clock.Time + Dice.Cosmetic.Range(ShortestCalm, LongestCalm);
    }

    public void LightningMultipleStrikes()
    {
        var x = 20 * Chance - 10;
        lightningTop = new Vector3(x, -5, BoltDepth);
        lightningBottom = new Vector3(x - 1 + 2 * Chance, 5, BoltDepth);
        LightningStrike();
        for (var afterstrikes = 0; afterstrikes < 2 && Chance > 0.5f; afterstrikes++)
            CallLater(AfterstrikeSpread * Chance, LightningStrike);
    }

    public void LightningStrike()
    {
        SoundManager.PlayAtCamera("Thunder", 1, ThunderPriority, SoundManager.MIXER_GROUP.DUCK2);
        if (AssetCache.GetEffect("Lightning") is not { } bolt)
            return;

        // The sky stays with the camera, and so does a bolt in it.
        bolt.SetParent(backgroundObject, keepWorldPosition: false);
        bolt.LocalPosition = Vector3.Zero;
        bolt.Get<Lightning>()?.Create(lightningTop, lightningBottom);
    }
}
