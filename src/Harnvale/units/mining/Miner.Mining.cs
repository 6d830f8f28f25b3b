/*
 * Moves gold from a mine to the bag and from the bag to the team. MineGold, called by the miner's
 * AI at its spot, remembers the mine and keeps swings going; Mine then takes the gold at the
 * strike, and does nothing until an order has set targetMine. DropOffGold empties the bag when
 * DoFixedUpdate finds the miner near its wall.
 */
namespace Harnvale;

public sealed partial class Miner
{
    private const float MiningReach = 1.5f;
    private const float DropOffDistance = 1;
    private const float SwingNearlyOver = 0.85f;
    private const float SwingEnd = 0.9f;
    private const float SparkDistance = 0.8f;
    private const float AvatarBonus = 0.1f;

    public int amountMinedPerHit = 25;
    public float userControlledMiningMultiplier = 1.5f;
    public int goldInBag;

    /// <summary>The mine of the last mining order.</summary>
    public Mine? targetMine;

    /// <summary>
    /// Read afresh each time, so it can fall below goldInBag when a gold rush ends; IsBagFull
    /// therefore tests with &gt;=.
    /// </summary>
    private int Capacity => GoldRush is { } rush ? Maths.Floor(bagSize * (1 + rush.miningBagCapacityIncrease)) : bagSize;

    public bool IsBagFull() => goldInBag >= Capacity;

    public bool IsMining() => IsPlaying(mineAnimations, SwingEnd);

    public bool CanMine(Mine mine) => DistanceTo(mine) <= MiningReach;

    public void MineGold(Mine? mine)
    {
        if (mine == null)
            return;
        targetMine = mine;
        if (!IsPlayerSelected)
            FaceDirection(Maths.Sign(mine.Node.X - X));
        if (IsBagFull())
            return;

        var speed = miningRate * (1 + (GoldRush?.miningSpeedIncrease ?? 0)) * (IsSideSelected ? userControlledMiningMultiplier : 1);
        var swing = Dice.Pick(mineAnimations);
        if (!IsMining())
        {
            // A quick swing can pass the moment for queueing between two orders, so a finished one is started afresh.
            skeletonAnimation.Play(0, swing, loop: false).Speed = speed;
            return;
        }
        // The running swing takes the new speed too, so a change of rush or control shows at once.
        BodyTrack!.Speed = speed;
        // The next swing is queued only between 85% and 90% of the current one.
        if (!IsPlaying(mineAnimations, SwingNearlyOver))
            PlayAnimation(swing, loop: false, speed, track: 0, playAfter: true);
    }

    /// <summary>The pickaxe strikes, and takes from whichever mine is nearest.</summary>
    public override void Mine()
    {
        if (targetMine is not { } nearest)
            return;
        foreach (var mine in Game.Required.mines)
        {
            if (DistanceTo(mine) < DistanceTo(nearest))
                nearest = mine;
        }
        if (!CanMine(nearest))
            return;

        PlaySound("PickAxe", 0.3f, 200, SoundManager.MIXER_GROUP.DUCK3, onlyOnScreen: true);
        var spark = Node.XY + (nearest.Node.XY - Node.XY).Normalised() * SparkDistance;
        Game.SpawnEffect("Mine Spark", spark.WithZ(spark.Y - InFront));
        var wasFull = IsBagFull();
        // With 90 of 100 in the bag this asks for 10, not 25. An overfull bag gives a negative
        // amount, which ExtractGold clamps to 0.
        goldInBag += nearest.ExtractGold(Math.Min(amountMinedPerHit, Capacity - goldInBag));
        // Paid once, by the strike that fills the bag: a bag of 100 earns 10 at once and keeps its
        // 100.
        if (!wasFull && IsBagFull() && EnjoysAvatar(TournamentData.AvatarType.MINER))
            Earn(Maths.Round(goldInBag * AvatarBonus));
    }

    public void DropOffGold()
    {
        Game.SpawnEffect("Gold Drop Off", new Vector3(X, Y + 0.5f, Y - InFront));
        PlaySound("CashGold", 0.4f, 200, SoundManager.MIXER_GROUP.DUCK3, onlyOnScreen: true);
        Earn(goldInBag);
        goldInBag = 0;
        if (IsPlayerSelected)
            AchievementsData.Unlock(AchievementsData.AchievementType.DROP_OFF_GOLD);
    }

    private float DistanceTo(Mine mine) => Vector2.Distance(mine.Node.XY, Node.XY);

    private void Earn(int gold)
    {
        team.AddGold(gold);
        if (IsFriendlyTeam)
            ShowIncome("GoldIncome", gold, TickPosition);
    }
}
