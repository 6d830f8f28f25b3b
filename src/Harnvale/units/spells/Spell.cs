namespace Harnvale;

/// <summary>A battle item at work for one side. It lasts for its cooldown and then destroys itself.</summary>
public abstract class Spell : Behaviour
{
    /// <summary>The share of a spell's damage that the computer's casts deal.</summary>
    private const float OpponentShare = 0.6f;

    private const float FightingDistance = 10;

    /// <summary>Its lifetime in seconds.</summary>
    public float cooldown;

    public float castTime;
    public ShopData.Item item;
    public Team team = null!;

    /// <summary>A spell that strengthens a kind needs one of that kind alive.</summary>
    public static bool MayCast(ShopData.Item item) => item switch
    {
        ShopData.Item.MINER_GOLD_RUSH => PlayerHas(Unit.Type.MINER),
        ShopData.Item.KELVORN_RAGE => PlayerHas(Unit.Type.KELVORN),
        ShopData.Item.TASKAR_MADNESS => PlayerHas(Unit.Type.TASKAR),
        _ => true,
    };

    /// <summary>Makes a new spell of an item and sets it to work; none for an item that is no spell.</summary>
    public static Spell? Cast(ShopData.Item item, Team team)
    {
        var spell = Templates.Find($"Spells/{item}")?.Instantiate().Get<Spell>();
        spell?.Init(team);
        return spell;
    }

    public void Init(Team team)
    {
        this.team = team;
        team.spells[item] = this;
        castTime = Clock.Time;
    }

    public float GetCooldownRatioRemaining() => Maths.Clamp01(1 - (Clock.Time - castTime) / cooldown);

    /// <summary>Asked of the template: whether a computer side would do well to cast it now.</summary>
    public virtual bool AiShouldCast(Team team) => true;

    protected static void Announce(string sound, float volume = 1) =>
        SoundManager.PlayAtCamera(sound, volume, 1, SoundManager.MIXER_GROUP.UI);

    protected static void Roar(Unit unit, float volume) =>
        unit.PlaySound("Rage", volume, 10, SoundManager.MIXER_GROUP.DEFAULT, onlyOnScreen: true);

    protected static bool IsStormed(Team team, float distance) => team.enemyTeam.IsStanceAttack() && team.statue.Exists()
        && MathF.Abs(team.enemyTeam.averageMilitaryPositionX - team.statue.X) < distance;

    protected static bool IsChargingWith(Team team, Unit.Type type) => team.IsStanceAttack() && team.NumberOfUnitsOfType(type) > 0
        && team.mostForwardUnit is { ai.target: { } enemy } front && front.GapTo(enemy) < FightingDistance;

    protected float ForSide(float damage) => team.direction > 0 ? damage : damage * OpponentShare;

    /// <summary>What the spell does at once, in its first frame.</summary>
    protected abstract void TakeEffect();

    protected override void OnStart()
    {
        castTime = Clock.Time;
        TakeEffect();
    }

    protected override void OnFrame()
    {
        if (GetCooldownRatioRemaining() <= 0)
            Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (team?.GetSpell(item) == this)
            team.spells.Remove(item);
    }

    private static bool PlayerHas(Unit.Type type) => Game.Required.friendlyTeam.NumberOfUnitsOfType(type) > 0;

    [TemplateFamily("Spells")]
    private static IEnumerable<Template> All() => Content.Rows("roster/spells").Select(row => new Template($"Spells/{row.Key}", () =>
    {
        var spell = RowClass.Create<Spell>(row.Value);
        spell.item = Enum.Parse<ShopData.Item>(row.Key);
        return new Node().With(spell);
    }));
}
