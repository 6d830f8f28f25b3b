/*
 * The healer runs on the ordinary attack cycle, but its target is an ally: SolvaneAi picks the
 * patient, Attack shows a glow and hands over to the base class, and Hit mends whoever is the
 * target at that moment. The heal amount behaves like attack damage, since it is stored with the
 * template, multiplied by attack buffs and put back when the template is restored.
 */
namespace Harnvale;

/// <summary>The healer. Its attack is a gesture that mends and cures the ally whom its AI has chosen.</summary>
public sealed class Solvane : Fighter
{
    private const float HealEnd = 0.9f;
    private const float ControlledHealFactor = 1.5f;
    private const float GlowDelay = 1;
    private const float GlowSize = 3;

    private static readonly Vector2 GlowOffset = new(1.15f, 2);

    public float healAmount = 40;
    public string healingAnimation = "";

    private float originalHealAmount;
    private float lastHealEffectSpawn;

    public override void Init(Team team)
    {
        base.Init(team);
        skeletonAnimation.Visible = true;
        ai = new SolvaneAi(this);
        lastHealEffectSpawn = Clock.Time;
        LoadBuff();
        LoadDataPvp();
    }

    public override void DoUpdate()
    {
        // A healer under the player's control still needs a patient, so the choice is refreshed
        // here before the base step. Hit reads the same target.
        if (IsPlayerSelected)
            ai.UpdateTarget();
        base.DoUpdate();
    }

    public bool IsCastingHeal() => IsPlaying(healingAnimation, HealEnd);

    public override bool IsAttacking(bool checkIfCloseToFinishing = false) => IsPlayingAttack(BlowEnd) || IsCastingHeal();

    public override void Attack()
    {
        if (CanAttack() && Clock.Time - lastHealEffectSpawn > GlowDelay)
            ShowGlow();
        base.Attack();
    }

    public override void Hit()
    {
        // The patient may have died between the start of the gesture and this moment, so it is
        // checked again. The cast to int drops the fraction: an amount of 41.5 heals 41, or 62
        // (from 62.25) while the player has the healer selected.
        if (ai.target is { } patient && !patient.IsDead())
            patient.Heal((int)(IsPlayerSelected ? healAmount * ControlledHealFactor : healAmount), canCure: true);
    }

    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        AssetCache.GetEffect("SolvaneDeath")?.Position = new Vector3(X, Y, Y);
        // Only the death effect remains to be seen. Init makes the skeleton visible again, which a
        // healer that is initialised anew depends on.
        skeletonAnimation.Visible = false;
        base.Kill(isHeadShot, dir, isSpearHeadShot);
    }

    public override void LoadBuff()
    {
        base.LoadBuff();
        if (GetCardContext() is not { } cards)
            return;
        Log.Info($"[Solvane] LoadBuff - ATK:{Percent(BattleCardBuffType.AttackPercent)}%, HP:{Percent(BattleCardBuffType.HpPercent)}%, "
            + $"Speed:{Percent(BattleCardBuffType.SpeedPercent)}%, Range:{Percent(BattleCardBuffType.RangePercent)}%");

        float Percent(BattleCardBuffType buff) => cards.GetTotalBuffValue(buff) * 100;
    }

    protected override void SaveTemplate(UnitAnimations clips)
    {
        base.SaveTemplate(clips);
        healingAnimation = Prefer(clips.HealingAnimation, healingAnimation);
        // Taken before any buff of this template is applied. BuffAttack multiplies healAmount in
        // place, so without this copy to return to, factors would pile up.
        originalHealAmount = healAmount;
    }

    protected override void RestoreTemplate()
    {
        base.RestoreTemplate();
        healAmount = originalHealAmount;
    }

    protected override void BuffAttack(float factor)
    {
        base.BuffAttack(factor);
        healAmount *= factor;
    }

    private void ShowGlow()
    {
        PlaySound(strikeSound, 0.4f, 128, SoundManager.MIXER_GROUP.DEFAULT);
        if (AssetCache.GetEffect("SolvaneHeal") is not { } glow)
            return;
        glow.LocalScale = new Vector2(directionFacing, 1) * GlowSize;
        glow.Position = new Vector3(X + GlowOffset.X * directionFacing, Y + GlowOffset.Y, Y);
    }
}
