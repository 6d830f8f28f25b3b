namespace Harnvale;

/// <summary>What the cards have given one side in a run.</summary>
public sealed partial class BattleCardContext
{
    public readonly List<ActiveBuff> ActiveBuffs = [];

    public void AddBuff(BattleCardBuffType buffType, float value, float duration) =>
        ActiveBuffs.Add(new ActiveBuff(buffType, value, duration));

    /// <summary>Buffs of one kind add up.</summary>
    public float GetTotalBuffValue(BattleCardBuffType buffType) => ActiveBuffs.Sum(buff => buff.BuffType == buffType ? buff.Value : 0);

    public void UpdateBuffs(float deltaTime)
    {
        for (var i = ActiveBuffs.Count - 1; i >= 0; i--)
        {
            var buff = ActiveBuffs[i];
            if (buff.Duration > 0 && (buff.RemainingTime -= deltaTime) <= 0)
                ActiveBuffs.RemoveAt(i);
        }
    }
}

/// <summary>A buff that is running. One without a duration lasts for the whole run.</summary>
public sealed class ActiveBuff(BattleCardBuffType buffType, float value, float duration)
{
    public BattleCardBuffType BuffType = buffType;
    public float Value = value;
    public float Duration = duration;
    public float RemainingTime = duration;
}
