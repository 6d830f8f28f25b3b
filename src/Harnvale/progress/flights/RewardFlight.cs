/*
 * Moves a picture in two legs, a quick scatter and then an accelerating pull to Target, after
 * which Arrive runs and the node is destroyed. A subclass supplies Picture, Target and Arrive, and
 * calls Launch to set the fields that OnFrame works from.
 */
namespace Harnvale;

/// <summary>A picture that sprays outward and is then pulled to where it is counted. It flies on real time.</summary>
public abstract class RewardFlight : Behaviour
{
    public const string LandingPadTag = "gemsLandingPad";

    private const float gemSpeedMultiplier = 20;
    private const float gemSpeedVariation = 100;
    private const float timeForSuckToKickIn = 1.1f;
    private const float LongestFrame = 1;
    private const float ArrivalDistance = 0.5f;

    public Vector2 startPosition;
    public Vector2 startPositionForEase;
    public Vector2 velocity;
    public float t;
    public float delay;

    protected abstract Image Picture { get; }
    protected abstract Vector2 Target { get; }
    protected virtual float Pace => 1;

    /// <summary>Of several counters on top of each other, the one that the player sees.</summary>
    public static Node? Foremost(string tag) => Stage.FindAllTagged(tag).MaxBy(node => node.GetAbove<Canvas>()?.Order ?? 0);

    protected void Launch(Vector2 centre, float radius, float spread, float hiddenSeconds)
    {
        startPosition = centre + AnyDirection() * radius;
        velocity = AnyDirection() * spread * (gemSpeedMultiplier + Dice.Cosmetic.Range(0f, gemSpeedVariation));
        // The turning point lies half the velocity from the start, which is 10 to 60 times the
        // spread.
        startPositionForEase = startPosition + velocity / 2;
        (t, delay) = (0, hiddenSeconds);
        Picture.Alpha = 0;
    }

    protected abstract void Arrive();

    protected override void OnFrame()
    {
        // A frame longer than a second is dropped whole, so neither the delay nor the flight jumps
        // ahead by it.
        if (Clock.RealDelta > LongestFrame || (delay -= Clock.RealDelta) > 0)
            return;
        t += Clock.RealDelta * Pace;
        var target = Target;
        // The pull takes a second per 300 units, held between 0.5 and 1.5: 240 units give 0.8.
        var pullSeconds = Maths.Clamp(Vector2.Distance(startPositionForEase, target) / 300, 0.5f, 1.5f);
        var isPulled = t > timeForSuckToKickIn;
        // Both legs meet at startPositionForEase. The fourth power starts the pull slowly: at half
        // its time, only 1/16 of the way is done.
        var position = isPulled
            ? Vector2.Lerp(startPositionForEase, target, MathF.Pow(Maths.Clamp01((t - timeForSuckToKickIn) / pullSeconds), 4))
            : Vector2.Lerp(startPosition, startPositionForEase, MathF.Pow(t / timeForSuckToKickIn, 0.2f));
        Picture.Alpha = 1;
        Picture.XY = position;
        if (!isPulled || Vector2.Distance(position, target) >= ArrivalDistance)
            return;
        SoundManager.PlayAtCamera("GemDestroy", mixerGroup: SoundManager.MIXER_GROUP.DUCK1);
        Arrive();
        Node.Destroy();
    }

    private static Vector2 AnyDirection() => Maths.Direction(Dice.Cosmetic.Range(0f, 360f));
}
