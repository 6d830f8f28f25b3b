namespace Harnvale;

/// <summary>Everything that a card can do to a side.</summary>
public interface IBattleCardContext
{
    void AddPendingUnits(Unit.Type unitType, int count);

    void AddGold(int amount);

    void AddBuff(BattleCardBuffType buffType, float value, float duration);

    void HealAllUnits(float percent);

    void TriggerReroll();

    void SetDoubleNextCard(bool value);

    void SetPickTwoMode(bool value);

    void TriggerPreview();

    void SkipCurrentWave();
}
