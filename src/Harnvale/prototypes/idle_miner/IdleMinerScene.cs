/*
 * Lays out the miner's scene and mirrors his state on the screen. Build gives the miner his base
 * and deposit nodes, attaches the store and this view, and lets the upgrade button call
 * TryUpgrade. OnLateFrame then polls the miner and the store for the counters, the price and the
 * animation, so neither of them has to know about the view.
 */
using Harnvale;

namespace Pellmark.Core;

/// <summary>Stages the idle miner and shows what he does.</summary>
public sealed class IdleMinerScene : Behaviour
{
    private const float GroundY = -3.2f;

    private readonly IdleMiner miner = new(Content.Load<MinerConfig>("prototypes/idle_miner"));
    private readonly Skeleton figure = new("MINER");
    private readonly Counter ore = new("icons/currency/GOLD");
    private readonly Counter bag = new("icons/battle/bag");
    private readonly RaisedButton upgrade = Kit.PriceButton("Upgrade", "icons/currency/GOLD").Wide(300);

    [Scene("IdleMiner")]
    private static void Build(Scene scene)
    {
        var view = scene.Attach(new IdleMinerScene());
        // If a store from an earlier visit still lives, this one destroys itself on creation and
        // the earlier ore is shown.
        scene.Attach(new GameResources());
        scene.Add(Scenery.Backdrop("meadow"));
        scene.Add(new Sprite("field/statue/statue").At(-5.2f, GroundY + 0.2f));
        scene.Add(new Sprite("field/mine/full").At(4, GroundY));
        view.miner.baseDepotPoint = scene.Add(new Node("Base").At(-4, GroundY, GroundY));
        view.miner.targetNode = scene.Add(new Node("Deposit").At(3, GroundY, GroundY)).Attach(new ResourceNode { refillRatePerSec = 2 });
        scene.Add(new Node("Worker").At(-4, GroundY, GroundY).Holding(view.figure).With(view.miner));
        view.upgrade.Clicked += () => view.miner.TryUpgrade();
        scene.Add(Kit.Page("prototype_idle_miner", () => LoadingScreen.Go(SCENE_NAME.MainMenu),
            new Widget().Holding(view.upgrade.Pinned(Anchor.Top, 20)), view.bag, view.ore));
    }

    protected override void OnLateFrame()
    {
        var held = GameResources.I!.ore;
        // Index currentLevel is the next level's row, the same one TryUpgrade charges for. At the
        // top level GetLevel clamps to the last row, and the button is hidden.
        var cost = miner.config.GetLevel(miner.currentLevel).oreCost;
        ore.Label.Text = $"{held}";
        bag.Label.Text = $"{miner.carrying}/{miner.carryCapacity}";
        upgrade.Active = miner.CanUpgrade;
        upgrade.Interactable = held >= cost;
        upgrade.Label.Text = Terms.Format("prototype_upgrade", cost, miner.currentLevel + 1);

        var clip = miner.state == IdleMiner.State.Mining ? "Miner-Mine" : "Miner-Walk";
        // The clip is started only when its name changes, so that a running loop isn't begun anew
        // each frame.
        if (figure.Current(0)?.Name != clip)
            figure.Play(0, clip, true);
        // The base stands at x -4 and the deposit at x 3, so the way home runs left and the figure
        // is mirrored for it.
        figure.FlipX = miner.state == IdleMiner.State.ReturnToBase;
    }
}
