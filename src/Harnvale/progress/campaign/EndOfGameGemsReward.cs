namespace Harnvale;

/// <summary>The gems for finishing the campaign, paid once for each difficulty.</summary>
public sealed class EndOfGameGemsReward : Behaviour
{
    private const float Delay = 1.5f;

    private static readonly int[] GemsByDifficulty = [500, 1000, 1500];

    private static string PaidKey => "FinishedCampaignGemReward" + CampaignData.difficulty;

    private static int Amount => GemsByDifficulty.ElementAtOrDefault(CampaignData.difficulty);

    public void DelayedGemReward()
    {
        if (Prefs.GetInt(PaidKey) != 0)
            return;

        // The wallet's save also writes the flag, so that the two cannot come apart.
        Prefs.SetInt(PaidKey, 1);
        ShopData.Load();
        ShopData.GiveGems(Amount, hasAnimation: true, origin: Node);
    }

    protected override void OnCreate()
    {
        if (Prefs.GetInt(PaidKey) != 0)
            Node.Active = false;
        else
            CallLater(Delay, DelayedGemReward);
    }

    // Whoever leaves before the gems have flown cannot come back for them.
    protected override void OnDestroy()
    {
        if (Prefs.GetInt(PaidKey) != 0)
            return;
        Prefs.SetInt(PaidKey, 1);
        ShopData.GiveGems(Amount, hasAnimation: false);
    }

    [Scene(StringConfig.Scene_EndOfGame)]
    private static void Build(Scene scene)
    {
        var prize = Kit.Pill(Kit.Amount("icons/currency/GEM", Kit.Text($"+{Amount}", 30), 44)).Named("CampaignGems");
        prize.Tag = RewardFlight.LandingPadTag;
        scene.Add(new Canvas(1, prize.Pinned(Anchor.TopRight, 20).With(new EndOfGameGemsReward())));
    }
}
