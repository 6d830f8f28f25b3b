namespace Harnvale;

/// <summary>Advances behind the shield, and throws the spear when the madness spell has allowed it.</summary>
public sealed class TaskarAi(Taskar taskar) : Ai(taskar)
{
    private const float NearestThrow = 3;
    private const float FarthestThrow = 8;
    private const float LaneWidth = 0.5f;

    private bool canThrowASpear;

    public void EnableASingleSpearThrow() => canThrowASpear = true;

    public override void Update()
    {
        if (canThrowASpear && target != null && IsInThrowingRange(target) && taskar.ThrowSpear())
            canThrowASpear = false;
        base.Update();
    }

    public override void UpdateBlock()
    {
        // Archers must be run down and no shield stops a club.
        if (unit.IsRunning() && target is null or { type: Unit.Type.ARCHER or Unit.Type.GIANT or Unit.Type.GIANT_BOSS })
            return;
        if (IsUnderThreat() && !NeedsToRunAway())
            unit.Block();
    }

    private bool IsInThrowingRange(Unit enemy) =>
        unit.DistanceAhead(enemy) is > NearestThrow and < FarthestThrow && MathF.Abs(enemy.Y - unit.Y) < LaneWidth;
}
