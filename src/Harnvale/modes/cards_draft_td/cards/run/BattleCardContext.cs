/*
 * Collects what cards grant one side until the battle asks for it. The adding methods only raise
 * totals, and the consuming methods return a total and reset it, so the same grant isn't paid out
 * twice. Flags stay set until they are reset, and Clear empties everything, buffs included.
 */
namespace Harnvale;

// What a side has won from its cards and not yet received.
public sealed partial class BattleCardContext : IBattleCardContext
{
    public readonly Dictionary<Unit.Type, int> PendingUnits = [];

    public bool DoubleNextCard { get; private set; }
    public bool PickTwoMode { get; private set; }
    public bool RerollTriggered { get; private set; }
    public bool PreviewTriggered { get; private set; }
    public bool WaveSkipped { get; private set; }
    public int PendingGold { get; private set; }
    public float PendingHealPercent { get; private set; }

    /// <summary>
    /// A type without an entry counts as 0, so cards of 2 and then 3 of one type leave 5 pending.
    /// </summary>
    public void AddPendingUnits(Unit.Type unitType, int count) => PendingUnits[unitType] = PendingUnits.GetValueOrDefault(unitType) + count;

    public void AddGold(int amount) => PendingGold += amount;

    /// <summary>
    /// Heals nobody yet. Shares add up: 0.2 and 0.1 wait as 0.3 of full health.
    /// </summary>
    public void HealAllUnits(float percent) => PendingHealPercent += percent;

    public void TriggerReroll() => RerollTriggered = true;

    public void SetDoubleNextCard(bool value) => DoubleNextCard = value;

    public void SetPickTwoMode(bool value) => PickTwoMode = value;

    public void TriggerPreview() => PreviewTriggered = true;

    public void SkipCurrentWave() => WaveSkipped = true;

    /// <summary>
    /// Leaves DoubleNextCard and PickTwoMode alone; those end through their setters or Clear.
    /// </summary>
    public void ResetFlags() => RerollTriggered = PreviewTriggered = WaveSkipped = false;

    /// <summary>Forgets everything the side has won, as at the start of a run.</summary>
    public void Clear()
    {
        PendingUnits.Clear();
        ActiveBuffs.Clear();
        ResetFlags();
        (DoubleNextCard, PickTwoMode, PendingGold, PendingHealPercent) = (false, false, 0, 0);
    }

    public int ConsumePendingGold()
    {
        var gold = PendingGold;
        PendingGold = 0;
        return gold;
    }

    public float ConsumePendingHeal()
    {
        var share = PendingHealPercent;
        PendingHealPercent = 0;
        return share;
    }

    public Dictionary<Unit.Type, int> ConsumePendingUnits()
    {
        // The copy is needed, as the next line would empty the dictionary handed to the caller.
        var units = new Dictionary<Unit.Type, int>(PendingUnits);
        PendingUnits.Clear();
        return units;
    }
}
