namespace Harnvale;

/// <summary>A kind's numbers at level 0 in the levelled modes. Its icon is its portrait.</summary>
public sealed class UnitData
{
    public Unit.Type unitType;

    /// <summary>The kind is offered on the upgrade screen.</summary>
    public bool isActive;

    public string name = "";

    /// <summary>Online gold for one unit of a defending army.</summary>
    public int price;

    public float health;
    public float damage;
    public float range;

    /// <summary>What the kind wears at each level, when that changes.</summary>
    public CfSlotData? slots;

    /// <summary>A number that the row leaves out is the one that the kind has in the campaign.</summary>
    public void TakeNumbersFrom(ContentRow kind)
    {
        health = health > 0 ? health : kind.Get<float>(nameof(Unit.maxHealth));
        damage = damage > 0 ? damage : kind.Get<float>(nameof(Unit.attackDamage));
        range = range > 0 ? range : kind.Get<float>(nameof(Unit.attackRange));
    }
}
