/*
 * Turns stored energy into power levels. ArukaiAi calls Charge while the side defends, which adds
 * energy and shows the charging looks; DoUpdate drains energy during attacks, ends the charge on a
 * blow or a run, and derives the level from what is left. A change of level rescales the stats
 * from the saved base values, swaps the skins and flashes an effect. The base values must
 * therefore be saved before a level is applied, and death resets energy and level to 0.
 */
namespace Harnvale;

/// <summary>A brawler that gathers energy while its side defends, grows through three levels of power, and spends it in fighting.</summary>
public sealed class Arukai : Fighter
{
    private const int TopLevel = 3;
    private const float EnergyPerLevel = 30;
    private const float EnergyPerSecond = 5;
    private const float DamagePerLevel = 0.6f;
    private const float RangePerLevel = 0.2f;
    private const float SpeedPerLevel = 0.2f;
    private const float FlashTime = 0.6f;

    /// <summary>The looks of its body and of its aura at each level; a level past the end keeps the last.</summary>
    public string[] skinNames = ["DarkArukai_1", "DarkArukai_2", "DarkArukai_3"];

    public string[] skinKis = ["Orange", "Pink", "White"];
    /// <summary>
    /// Kept between 0 and 90: Charge caps it at three levels' worth and DoUpdate stops the drain at
    /// 0.
    /// </summary>
    public float energy;
    public int transformLevel;
    public bool isCharging;

    private string _kiAnimation = "buff_power_2_1_2";
    private Skeleton _animKi = null!;
    private Node _effUpLevel = null!;
    private Node _effSurge = null!;
    private float baseAttackDamage;
    private float baseRunModifier;
    private float baseAttackRange;

    public override void Assemble()
    {
        base.Assemble();
        _animKi = skeletonAnimation.Add(new Skeleton("aura").At(0, 0, InFront).Hidden());
        _effUpLevel = AddAura("LevelUp");
        _effSurge = AddAura("Surge");
    }

    public override void Init(Team team)
    {
        base.Init(team);
        ai = new ArukaiAi(this);
        // Needed even though LoadBuff saves them as well, because LoadBuff returns early without a
        // card context and ResetState then scales from these values.
        KeepBaseStats();
        LoadBuff();
        ResetState();
    }

    public override void LoadBuff()
    {
        if (GetCardContext() == null)
            return;
        base.LoadBuff();
        KeepBaseStats();
        ApplyLevel();
    }

    public void ResetState()
    {
        isCharging = _animKi.Active = _effSurge.Active = false;
        energy = transformLevel = 0;
        ApplyLevel();
        UpdateSkin();
    }

    public override void Charge()
    {
        if (transformLevel == TopLevel)
        {
            StopCharging();
            return;
        }
        // At 5 a second a level takes 6 seconds and a full charge 18. Energy rises on each call;
        // the sound and animation below start only on the first.
        energy = MathF.Min(energy + EnergyPerSecond * Clock.Delta, TopLevel * EnergyPerLevel);
        if (isCharging)
            return;
        PlaySound("KiUp", 1, onlyOnScreen: true);
        isCharging = _animKi.Active = true;
        _animKi.Play(0, "burn", loop: true);
        PlayAnimationIfChanged(_kiAnimation, loop: true);
    }

    public void StopCharging()
    {
        if (!isCharging)
            return;
        isCharging = _animKi.Active = false;

        // A blow or a run that has already taken the charge's place goes on.
        if (IsChargingAnim())
            Stand();
    }

    public bool IsChargingAnim() => IsPlaying(_kiAnimation);

    public void PlayAnimationIfChanged(string animation, bool loop) => PlayAnimation(animation, loop, 1, track: 0, playAfter: false);

    public override bool ShouldOverrideStandAnimation() => !isCharging;

    public override void DoUpdate()
    {
        base.DoUpdate();
        // Comes before the level is worked out, so a charge ends in the same update in which a run
        // or a blow is seen.
        if (IsAttacking() || IsRunning())
            StopCharging();
        if (IsAttacking())
            energy = MathF.Max(energy - EnergyPerSecond * Clock.Delta, 0);
        // The cast drops the fraction: 29.9 is level 0, 30 is level 1 and 90 is level 3. Level 3
        // needs the full 90, so the first drain from there brings it back to 2.
        var level = (int)(energy / EnergyPerLevel);
        if (level != transformLevel)
        {
            transformLevel = level;
            ApplyLevel();
            UpdateSkin();
            PlayTransformEffect();
        }
        ShowAura(_effSurge, transformLevel > 0);
        if (transformLevel == TopLevel)
            StopCharging();
    }

    public void UpdateSkin()
    {
        Dress(skeletonAnimation, skinNames);
        Dress(_animKi, skinKis);
    }

    public void PlayTransformEffect()
    {
        ShowAura(_effUpLevel, true);
        Tween.Delay(FlashTime, () => _effUpLevel.Active = false).Unscaled().OwnedBy(_effUpLevel);
    }

    public override void Hit() => Punch("HitSmall", verticalScatter: 0.1f);

    public override void Stun(float t, bool shouldFall, bool isLightning) { }

    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        base.Kill(isHeadShot, dir, isSpearHeadShot);
        // Follows the base Kill and returns stats and skins to level 0, as well as hiding the
        // charging aura and the surge.
        ResetState();
    }

    protected override void SaveTemplate(UnitAnimations clips)
    {
        base.SaveTemplate(clips);
        _kiAnimation = Prefer(clips.KiAnimation, _kiAnimation);
    }

    private void KeepBaseStats() => (baseAttackDamage, baseAttackRange, baseRunModifier) = (attackDamage, attackRange, runModifier);

    private void ApplyLevel()
    {
        // Multiplies the saved base, not the current value, so repeated calls do not pile up.
        // Level 3 gives 2.8 times the damage and 1.6 times the range and speed.
        attackDamage = baseAttackDamage * (1 + DamagePerLevel * transformLevel);
        attackRange = baseAttackRange * (1 + RangePerLevel * transformLevel);
        runModifier = baseRunModifier * (1 + SpeedPerLevel * transformLevel);
    }

    private void Dress(Skeleton figure, string[] skins)
    {
        if (transformLevel < skins.Length)
            figure.SetSkin(skins[transformLevel]);
    }
}

/// <summary>Charges where other kinds would raise a shield.</summary>
public sealed class ArukaiAi(Arukai arukai) : Ai(arukai)
{
    public override void UpdateBlock()
    {
        // Charge is called again on each update that meets these conditions, since one call adds
        // only one frame's energy.
        if (!unit.IsRunning() && !unit.IsAttacking() && IsDefend() && !NeedsToRunAway())
            unit.Charge();
    }
}
