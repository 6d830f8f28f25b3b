namespace Harnvale;

/// <summary>A gold deposit with a spot for a miner on either side of it.</summary>
public sealed class Mine : Behaviour
{
    public const int MAX_MINERS_PER_MINE = 2;
    public const float MINING_OFFSET = 1;

    public int gold = 2500;

    /// <summary>Those who hold a spot, in the order in which they came; none before the first frame.</summary>
    public List<Miner>? miners;

    private readonly Sprite goldToScale = new("field/mine/gold");
    private int startingGold;
    private float startingScale;

    public bool HasSpaceForMiner(Miner miner)
    {
        if (miners == null)
            return false;
        UpdateMiners(miners);
        return miners.Count < MAX_MINERS_PER_MINE || MinerAlreadyHasSpot(miner);
    }

    public bool MinerAlreadyHasSpot(Miner miner) => miners != null && miners.Contains(miner);

    public bool ReserveSpotForMiner(Miner miner)
    {
        if (!HasSpaceForMiner(miner) || MinerAlreadyHasSpot(miner))
            return false;
        miners!.Add(miner);
        return true;
    }

    /// <summary>The first to come stands on the side nearer home.</summary>
    public Vector2 GetMiningSpotForMiner(Miner miner)
    {
        var side = miners?.IndexOf(miner) == 0 ? -1 : 1;
        return Node.XY + new Vector2(side * MINING_OFFSET * miner.team.direction, 0);
    }

    /// <returns>The gold that was really there to take.</returns>
    public int ExtractGold(int amount)
    {
        var taken = Math.Clamp(amount, 0, gold);
        gold -= taken;
        if (gold == 0)
            Node.Active = false;
        else
            goldToScale.Scale = startingScale * gold / startingGold;
        return taken;
    }

    protected override void OnStart()
    {
        Node.Z = Node.Y;
        Node.Scale *= Game.BattlefieldScale(Node.Y);
        startingGold = gold;
        startingScale = goldToScale.Scale;
        miners = [];
    }

    [Template("Mine")]
    private static Node Build()
    {
        var mine = new Mine();
        return new Node().With(mine).Holding(new Sprite("field/mine/rock"), mine.goldToScale.At(0, 0, -0.001f));
    }

    private void UpdateMiners(List<Miner> holders)
    {
        for (var i = holders.Count - 1; i >= 0; i--)
        {
            if (!holders[i].Exists() || holders[i].IsDead() || (holders[i].ai as MinerAi)?.currentMine != this)
                holders.RemoveAt(i);
        }
    }
}
