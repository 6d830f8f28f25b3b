namespace Harnvale;

/// <summary>A side's heart: it pays a trickle of gold, and its fall ends the battle.</summary>
public class Statue : Structure
{
    private const float BarGap = 0.65f;

    // A unit that walks behind a statue would vanish; the statue fades while one is there, so that it can still be seen.
    private const float SeenThrough = 0.5f;
    private const float FadePerSecond = 3;

    private static readonly Vector2 Eye = new(0.03f, 2.62f);

    public float passiveIncomePerSecond = 1;
    public float passiveIncomeUpgradePerLevel = 1;
    public int passiveIncomeAwardPeriod = 5;
    public float statueHealthUpgradePercentagePerLevel = 1;
    public bool isPassiveIncomeEnabled = true;

    /// <summary>The glare in its eyes while the turret spell lasts; its state "Fire" is the flash of a shot.</summary>
    public Animator towerPowerAnimator = new();

    private float lastPassiveIncomeTime;

    /// <summary>Where a payment's number appears.</summary>
    protected Vector3 IncomePoint => new(X + 0.3f, boxCollider2d.Bounds.Max.Y, Y);

    public override void Assemble()
    {
        renderer = Node.Add(new Sprite("field/statue/statue"));
        var glare = renderer.Add(new Sprite("field/statue/turret").At(Eye.X, Eye.Y, -0.2f).Hidden().With(towerPowerAnimator));
        towerPowerAnimator["Fire"] = () => glare.PunchScale(0.9f, 0.5f, swings: 1);
    }

    public void SetHealth(int newHealth) => maxHealth = health = newHealth;

    // The player's armory strengthens the statues of both sides.
    public override void Init(Team team)
    {
        maxHealth += maxHealth * statueHealthUpgradePercentagePerLevel * CampaignData.GetUpgradeLevel(CampaignData.U_STATUE_HEALTH);
        IsFriendlyTeam = team.direction > 0;
        renderer.Picture = IsFriendlyTeam ? "field/statue/statue" : "field/statue/statue@enemy";
        Erect(team, Type.STATUE, new StatueAi(this));
        lastPassiveIncomeTime = Clock.Time;
    }

    public override void CreateHealthBar()
    {
        var y = renderer.Bounds.Max.Y + BarGap;
        if (Game.instance?.hudBoundary is { } hud)
            y = MathF.Min(y, Camera.CanvasToWorld(hud.CanvasRect.Min).Y);
        AddHealthBar(new Vector2(X, y));
    }

    public override void DoUpdate()
    {
        if (IsDead())
            healthBar?.Node.Active = false;
        else
            UpdateHealthBar();
        var hides = Game.instance is { } game && (HidesAny(game.friendlyTeam) || HidesAny(game.enemyTeam));
        renderer.Alpha = Maths.MoveTowards(renderer.Alpha, hides ? SeenThrough : 1, FadePerSecond * Clock.Delta);
    }

    /// <summary>Whether one of the side's units stands behind the statue, where the statue is drawn over it.</summary>
    public bool HidesAny(Team side)
    {
        var (box, units) = (renderer.Bounds, side.units);
        for (var i = 0; i < units.Count; i++)
        {
            Ahead.Walk(units, i);
            var unit = units[i];
            if (unit != this && unit.Y > Y && unit.X > box.Min.X && unit.X < box.Max.X)
                return true;
        }
        return false;
    }

    public override void DoFixedUpdate()
    {
        if (!isPassiveIncomeEnabled || Clock.Time - lastPassiveIncomeTime <= passiveIncomeAwardPeriod)
            return;
        var perSecond = passiveIncomePerSecond + passiveIncomeUpgradePerLevel * CampaignData.GetUpgradeLevel(CampaignData.U_STATUE_INCOME);
        var amount = Maths.Floor(perSecond * passiveIncomeAwardPeriod);
        team.AddGold(amount);
        lastPassiveIncomeTime = Clock.Time;
        if (IsFriendlyTeam)
            ShowIncome("GoldIncome", amount, IncomePoint);
    }

    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        team.units.Remove(this);
        Enabled = false;
        Crumble("StatueDestroy");
    }
}

/// <summary>A statue decides nothing.</summary>
public sealed class StatueAi(Statue statue) : Ai(statue)
{
    public override void Update() { }
}
