/*
 * Listens for the end of a clip on its node's skeleton and answers by playing another from the
 * weighted list. Without a skeleton it does nothing.
 */
namespace Harnvale;

/// <summary>Whenever its skeleton finishes a clip, draws the next by weight and varies its speed a little.</summary>
public sealed class SkeletonAnimationRandomator : Behaviour
{
    private const float SlowestInInterface = 0.9f;
    private const float SlowestInWorld = 0.8f;
    private const float Fastest = 1.05f;

    public WeightedAnimation[] animations = [];

    protected override void OnStart()
    {
        if (Node.Get<Skeleton>() is { } skeleton)
            skeleton.Completed += _ => PlayNext(skeleton);
    }

    private void PlayNext(Skeleton skeleton)
    {
        var draw = Dice.Cosmetic.Range(0, animations.Sum(entry => entry.weight));
        var sum = 0f;
        // Takes the first entry whose running sum passes the draw: with weights 1 and 3, a draw of
        // 0.5 picks the first and 2.5 the second. An empty list picks none.
        if (Array.Find(animations, entry => (sum += entry.weight) > draw) is not { } next)
            return;
        skeleton.Play(0, next.animation, loop: true);
        skeleton.Speed = Dice.Cosmetic.Range(Node.GetAbove<Widget>() != null ? SlowestInInterface : SlowestInWorld, Fastest);
    }

    public sealed record WeightedAnimation(string animation, float weight);
}
