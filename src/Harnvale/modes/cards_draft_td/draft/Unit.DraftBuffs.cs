namespace Harnvale;

// What a unit carries from the group that it was drafted in.
public partial class Unit
{
    public List<DraftBuff>? draftBuffs;

    private (float Health, float Range)? beforeDraftBuffs;

    public void TakeDraftBuff(DraftBuff buff)
    {
        beforeDraftBuffs ??= (maxHealth, attackRange);
        if (buff.type == DraftBuffType.HP)
            health = maxHealth *= 1 + buff.value;
        else if (buff.type == DraftBuffType.RANGE)
            attackRange *= 1 + buff.value;
        else if (buff.type == DraftBuffType.ATTACK)
            SetMultipliers(1, 1 + buff.value);
    }

    /// <summary>A summoner's buffs also hold for what it summons.</summary>
    protected void PassDraftBuffsTo(Unit? summoned)
    {
        if (summoned == null || Level.gameType != Level.GAME_TYPE.DRAFT_ARMY || draftBuffs is not { Count: > 0 })
            return;
        summoned.draftBuffs = draftBuffs;
        DraftArmyLv.ApplyDraftBuffs(summoned, draftBuffs);
    }

    // Summons come out of the pool again and again; their buffs must not pile up.
    private void ShedDraftBuffs()
    {
        if (beforeDraftBuffs is var (plainHealth, plainRange))
            (health, maxHealth, attackRange) = (plainHealth, plainHealth, plainRange);
        (draftBuffs, beforeDraftBuffs) = (null, null);
    }
}
