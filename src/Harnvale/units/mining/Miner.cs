/*
 * Sets up the worker's stats and runs its per-step upkeep. Init rebuilds bag size and mining rate
 * from saved originals, then adds the armory for the friendly side or the level's overrides for
 * the other. DoFixedUpdate shows the aura and gold bar and hands in gold near the wall, while
 * CanRun ties movement to the swing. The bag itself is filled by the mining methods of this class,
 * which share goldInBag and bagSize.
 */
namespace Harnvale;

/// <summary>The worker: fills a bag at a mine, carries it to its wall, and fights only when it has to.</summary>
public sealed partial class Miner : Unit
{
    private const float ControlledDragFactor = 0.75f;

    public int bagSize = 100;

    /// <summary>The speed of a swing.</summary>
    public float miningRate = 1;

    public float minerBagUpgradePercentagePerLevel = 0.3f;
    public float minerMiningRateUpgradePercentagePerLevel = 0.3f;
    public string[] mineAnimations = [];

    private readonly GoldBar goldCollectedBar = new();
    private Node hustleParticleEffect = null!;
    private int originalBagSize;
    private float originalMiningRate;
    private float increaseMiningRate;
    private float increaseBagSize;

    /// <summary>
    /// Looked up on each use and null without the spell, so its bonuses come and go without
    /// altering bagSize or miningRate.
    /// </summary>
    private MinerGoldRush? GoldRush => team.GetSpell(ShopData.Item.MINER_GOLD_RUSH) as MinerGoldRush;

    public override void Assemble()
    {
        base.Assemble();
        hustleParticleEffect = AddAura("GoldRush");
        Node.Add(goldCollectedBar.Hidden());
    }

    public override void Init(Team team)
    {
        // Only before the first Init are the fields unmodified; saving again later would compound
        // the upgrades.
        if (!hasInited)
            SaveTemplate();
        miningRate = originalMiningRate + Maths.Round(originalMiningRate * increaseMiningRate);
        bagSize = originalBagSize + Maths.Round(originalBagSize * increaseBagSize);
        base.Init(team);
        ai = new MinerAi(this);
        if (IsFriendlyTeam)
            ApplyArmory();
        else
            ApplyLevelOverrides();
        goldCollectedBar.Active = false;
        goldInBag = 0;
    }

    public override void DoFixedUpdate()
    {
        base.DoFixedUpdate();
        // Leaving here keeps the bar and aura that Kill hid from being shown again.
        if (IsDead())
            return;
        ShowAura(hustleParticleEffect, GoldRush != null);
        ShowAura(goldCollectedBar, IsSideSelected);
        // The cast avoids integer division, which would show 25 of 100 as 0.
        if (IsSideSelected)
            goldCollectedBar.Fill = goldInBag / (float)Capacity;
        // Any amount is handed in, full bag or not, and depth is ignored. The test for gold stops
        // the effect and sound from repeating at the wall.
        if (goldInBag > 0 && MathF.Abs(X - team.wall.X) < DropOffDistance)
            DropOffGold();
    }

    public override bool CanRun()
    {
        if (IsStunned() || IsDead() || IsAttacking())
            return false;
        // A swing holds the miner in place, except that a garrison order lets one not controlled
        // by the player break off.
        return !IsMining() || (team.stance == Team.Stance.GARRISON && !IsPlayerSelected);
    }

    public override void UpdateDrag() => SetWalkingDrag(IsSideSelected ? runningDrag * ControlledDragFactor : runningDrag);

    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        base.Kill(isHeadShot, dir, isSpearHeadShot);
        goldCollectedBar.Active = hustleParticleEffect.Active = false;
    }

    public override void SetSlotsFromCampaignData(Skeleton s) => Wear(s, SkinData.GetCurrentSkin(type), Outfit.Miner);

    public override void SetSlotsForSkinSelect(Skeleton s, Skin skin, int level) => Wear(s, skin, Outfit.Miner, level);

    private void SaveTemplate()
    {
        if (UnitAnimationConfig.Get(type) is { MineAnimations.Length: > 0 } clips)
            mineAnimations = clips.MineAnimations;
        originalBagSize = bagSize;
        originalMiningRate = miningRate;
        increaseMiningRate = RemoteData.increaseMiningRate;
        increaseBagSize = RemoteData.increaseBagSize;
    }

    private void ApplyArmory()
    {
        var bagLevel = CampaignData.GetUpgradeLevel(CampaignData.U_MINER_BAG);
        // At level 2 a bag of 100 becomes 0.3 * 100 * 2 + 100 = 160.
        bagSize = Maths.Floor(minerBagUpgradePercentagePerLevel * bagSize * bagLevel + bagSize);
        miningRate += miningRate * minerMiningRateUpgradePercentagePerLevel * CampaignData.GetUpgradeLevel(CampaignData.U_MINER_PICKAXE);
    }

    private void ApplyLevelOverrides()
    {
        foreach (var custom in team.teamVariables.customUnits)
        {
            if (custom.unit != Type.MINER)
                continue;
            // Matching entries stack: multipliers of 2 and 1.5 take 100 to 200, then 300.
            bagSize = (int)(custom.minerBagSizeMultiplier * bagSize);
            miningRate = (int)(miningRate * custom.minerMiningRateMultiplier);
        }
    }
}
