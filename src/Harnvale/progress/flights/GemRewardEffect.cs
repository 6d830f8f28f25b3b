namespace Harnvale;

/// <summary>A spray of gems that fly to the counter, each raising the shown amount by its share.</summary>
public sealed class GemRewardEffect : Behaviour
{
    public const string TextTag = "gemsText";

    private const string TemplatePath = "Effects/GemRewardEffect";
    private const int LeastGainToBundle = 100;
    private const float ExtraSecondsPerGem = 14f / 24000;

    public readonly Func<Image> gemPrefab = () => Kit.Icon("icons/currency/GEM", 38).Floating(Anchor.Centre);
    public Label? gemsText;
    public int gemsAvatarsArrived;
    public int gemsAvatarsToCollect;
    public int gemsAvatarsToCreate;
    public int startGems;
    public int endGems;
    public int totalGemsBeforeEffect;
    public bool soundPlayed;
    public Vector2 gemsLandingPad;
    public Vector2 gemsOrigin;
    public float gemIncrementPerGem = 1;
    public float lastGemCreated;
    public float gemsPerSecond = 30;
    public Node? origin;

    /// <summary>The run counts the wallet's balance, which must not end up in the text of a battle's reward.</summary>
    public bool isBalance;

    /// <summary>The spray gathers above the window and falls straight into its counter, over as little as it can.</summary>
    public bool fallsFromAbove;

    private Node? pad;
    private bool hasSeenPad;

    public static GemRewardEffect Spawn() => Templates.Get(TemplatePath).Instantiate().Get<GemRewardEffect>()!;

    public void Init(int startGems, int endGems, Node? origin)
    {
        (this.startGems, this.endGems, this.origin) = (startGems, endGems, origin);
        gemsOrigin = origin is Widget ? origin.XY : origin == null ? Vector2.Zero : Camera.WorldToCanvas(origin.XY);
        gemsAvatarsArrived = 0;
        totalGemsBeforeEffect = ShopData.gems;

        var gain = endGems - startGems;
        var goalSeconds = gain * ExtraSecondsPerGem + 1;
        var count = gain < LeastGainToBundle ? gain : Maths.Ceiling(goalSeconds * gemsPerSecond);
        gemsAvatarsToCollect = gemsAvatarsToCreate = Math.Max(count, 0);
        if (count > 0)
        {
            gemIncrementPerGem = gain / (float)count;
            Log.Info($"Goal animation time: {goalSeconds} to give {gain} gems");
            Log.Info($"Create {count} gems");
            Log.Info($"Gems per increment: {gemIncrementPerGem}");
        }
        SoundManager.PlayAtCamera("GemsCreate", mixerGroup: SoundManager.MIXER_GROUP.UI);
    }

    public void GemArrived()
    {
        gemsAvatarsArrived++;
        // A purchase during the flight has already shown the whole balance.
        var share = Maths.Clamp(ShopData.gems - ShopData.gemsToDisplay, 0, gemIncrementPerGem);
        ShopData.gemsToDisplay += share;
        Shop.instance?.gems += share;
    }

    // Looked up a frame late: the win screen opens just after its gems are drawn.
    protected override void OnStart()
    {
        pad = RewardFlight.Foremost(RewardFlight.LandingPadTag);
        gemsText = isBalance ? null : RewardFlight.Foremost(TextTag) as Label;
    }

    protected override void OnFrame()
    {
        if (pad.Exists() && pad.IsLive)
            (gemsLandingPad, hasSeenPad) = (pad.XY, true);
        else if (hasSeenPad)
        {
            // The counter was closed under the spray: the gems land at once rather than circle over the next screen.
            Settle();
            return;
        }
        if (gemsAvatarsToCreate > 0 && Clock.RealTime - lastGemCreated > 1 / gemsPerSecond)
        {
            gemsAvatarsToCreate--;
            lastGemCreated = Clock.RealTime;
            Node.Add(gemPrefab()).Attach(new GemRewardEffectGem(this));
        }
        if (gemsAvatarsArrived > 0 && !soundPlayed)
        {
            soundPlayed = true;
            SoundManager.PlayAtCamera("GemsDestroy", mixerGroup: SoundManager.MIXER_GROUP.UI);
        }
        if (gemsAvatarsArrived < gemsAvatarsToCollect)
            return;
        gemsText?.Text = endGems.ToString();
        Node.Destroy();
    }

    /// <summary>Lands every gem at once, for a counter that leaves before the spray is over.</summary>
    public void Settle()
    {
        gemsText ??= isBalance ? null : RewardFlight.Foremost(TextTag) as Label;
        gemsAvatarsToCreate = 0;
        while (gemsAvatarsArrived < gemsAvatarsToCollect)
            GemArrived();
        gemsText?.Text = endGems.ToString();
        Node.Destroy();
    }

    [Template(TemplatePath)]
    private static Node Build() => new Canvas(ShopLayers.Flights) { IgnoresPointer = true }.With(new GemRewardEffect());
}

/// <summary>One gem of a spray.</summary>
public sealed class GemRewardEffectGem(GemRewardEffect gemRewardEffect) : RewardFlight
{
    private const float HiddenSeconds = 0.4f;

    // How far above the window's top edge a falling spray gathers, so that none of it shows until it falls.
    private const float AboveTheTop = 90;

    protected override Image Picture => (Image)Node;
    protected override Vector2 Target => gemRewardEffect.gemsLandingPad;

    protected override void OnCreate()
    {
        if (gemRewardEffect.fallsFromAbove)
            Launch(new Vector2(Target.X, Screen.CanvasSize.Y / 2 + AboveTheTop), radius: 1, spread: 1, HiddenSeconds);
        else if (gemRewardEffect.origin == null)
            Launch(Vector2.Zero, radius: 4, spread: 5, HiddenSeconds);
        else
            Launch(gemRewardEffect.gemsOrigin, radius: 1, spread: 2, HiddenSeconds);
    }

    protected override void Arrive() => gemRewardEffect.GemArrived();
}
