/*
 * Waits out a random calm, then sets off a burst of strikes and draws the next calm. The ends of
 * the bolt are chosen once for each burst and kept in fields, because the later strikes run from
 * CallLater and reuse them.
 */
namespace Harnvale;

/// <summary>Distant lightning, in bursts of up to three strikes. It belongs on a background, which stays with the camera.</summary>
public sealed class Thunderstorm : Behaviour
{
    private const float ShortestCalm = 8;
    private const float LongestCalm = 28;
    private const float AfterstrikeSpread = 0.3f;
    private const float BoltDepth = 19;
    private const int ThunderPriority = 50;

    private float nextLightningStrike;
    private Vector3 lightningTop;
    private Vector3 lightningBottom;

    /// <summary>Turned white by each strike; its owner fades it back.</summary>
    public Sky? Flashes { get; init; }

    private static float Chance => Dice.Cosmetic.NextSingle();

    protected override void OnFrame() => LightningUpdate();

    private void LightningUpdate()
    {
        if (Clock.Time <= nextLightningStrike)
            return;
        // Zero means that nothing is scheduled yet, so the first pass only draws a calm and no
        // storm opens with a strike.
        if (nextLightningStrike != 0)
            LightningMultipleStrikes();
        nextLightningStrike = Clock.Time + Dice.Cosmetic.Range(ShortestCalm, LongestCalm);
    }

    private void LightningMultipleStrikes()
    {
        var x = 20 * Chance - 10;
        lightningTop = new Vector3(x, -5, BoltDepth);
        lightningBottom = new Vector3(x - 1 + 2 * Chance, 5, BoltDepth);
        LightningStrike();
        // A failed draw ends the loop: half of the bursts have one strike, a quarter two and a
        // quarter three. Each delay counts from now, not from the strike before.
        for (var afterstrikes = 0; afterstrikes < 2 && Chance > 0.5f; afterstrikes++)
            CallLater(AfterstrikeSpread * Chance, LightningStrike);
    }

    private void LightningStrike()
    {
        SoundManager.PlayAtCamera("Thunder", 1, ThunderPriority, SoundManager.MIXER_GROUP.DUCK2);
        Flashes?.Color = Color.White;
        // Sound and flash come first, so without the effect only the bolt is missing.
        if (AssetCache.GetEffect("Lightning") is not { } bolt)
            return;
        bolt.SetParent(Node, keepWorldPosition: false);
        bolt.LocalPosition = Vector3.Zero;
        bolt.Get<Lightning>()?.Create(lightningTop, lightningBottom);
    }
}
