namespace Harnvale;

/// <summary>The gold that the hero carries, as a stack of coins on its back.</summary>
public sealed class KingdomTdGoldOnUnit : Behaviour
{
    public const int MAX_VISUAL_GOLD = 50;

    private const string HeroTag = "COL_HERO";
    private const float StackScale = 0.12f;
    private const float BehindHero = 0.42f;

    /// <summary>From one coin to the next, in the stack's own scale.</summary>
    public float goldYOffset = 0.55f;

    public float hideDelay = 0.1f;

    private readonly Func<Node> goldPref = () => new Sprite("kingdom/houses/stacked-coin").Scaled(1 / StackScale);
    private readonly Node transGoldItems = new Node("Stack").Scaled(StackScale);
    private readonly List<Node> spawnedGoldItems = [];
    private readonly KelvornHero hero;
    private int gold;
    private bool _isKingdomMode;

    /// <summary>Fits a hero with the stack, hidden, and with the box around its feet by which it meets coins and houses.</summary>
    public KingdomTdGoldOnUnit(KelvornHero hero)
    {
        this.hero = hero;
        hero.Node.Holding(
            new Node("Reach").Tagged(HeroTag).With(new Collider { Size = new(1.4f, 0.9f) }),
            new Node("GoldOnUnit").At(0, 0.6f).With(this).Hidden());
        Node.Add(transGoldItems);
    }

    /// <summary>The living hero whose reach this is, if it is one.</summary>
    public static KelvornHero? HeroOf(Collider collider) =>
        collider.Node.Tag == HeroTag && collider.Node.Parent?.Get<KelvornHero>() is { } hero && !hero.IsDead() ? hero : null;

    public int GetGold() => gold;

    public bool HasGold() => gold > 0;

    public void AddGold(int amount)
    {
        gold += amount;
        UpdateGoldText();
        SpawnGoldItems(amount);
    }

    /// <summary>Leaves the stack as it is.</summary>
    public int TakeGold(int amount)
    {
        var taken = Math.Min(amount, gold);
        gold -= taken;
        UpdateGoldText();
        return taken;
    }

    /// <summary>One place for each coin taken. Gold beyond what the stack shows goes first, and leaves from its top.</summary>
    public List<Vector3> TakeGoldWithPositions(int amount)
    {
        var positions = new List<Vector3>();
        while (positions.Count < amount && TakeGold(1) > 0)
        {
            positions.Add((spawnedGoldItems is [.., var top] ? top : transGoldItems).Position);
            if (spawnedGoldItems.Count > gold)
                RemoveTopCoin();
        }
        return positions;
    }

    public void TakeAllGold() => Run(Unstack(TakeGold(gold)));

    public void ClearAllGold()
    {
        TakeGold(gold);
        while (spawnedGoldItems.Count > 0)
            RemoveTopCoin();
    }

    /// <summary>The HUD's gold counter shows what is carried.</summary>
    public void UpdateGoldText()
    {
        if (_isKingdomMode)
            Game.instance?.friendlyTeam.gold = gold;
    }

    public void SpawnGoldItems(int amount)
    {
        for (var i = 0; i < amount && spawnedGoldItems.Count < MAX_VISUAL_GOLD; i++)
            spawnedGoldItems.Add(transGoldItems.Add(goldPref().At(0, goldYOffset * spawnedGoldItems.Count)));
    }

    protected override void OnStart()
    {
        _isKingdomMode = Level.instance?.GetGameType() == Level.GAME_TYPE.KINGDOM_TD;
        UpdateGoldText();
    }

    protected override void OnLateFrame() => (Node.X, Node.Z) = (hero.X - BehindHero * hero.directionFacing, hero.Y + 0.01f);

    private IEnumerable<Wait> Unstack(int coins)
    {
        for (var i = 0; i < coins && spawnedGoldItems.Count > 0; i++)
        {
            RemoveTopCoin();
            if (i < coins - 1)
                yield return Wait.Seconds(hideDelay);
        }
    }

    private void RemoveTopCoin()
    {
        spawnedGoldItems[^1].Hidden().Destroy();
        spawnedGoldItems.RemoveAt(spawnedGoldItems.Count - 1);
    }
}
