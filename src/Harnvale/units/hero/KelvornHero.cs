namespace Harnvale;

/// <summary>The player's hero: a swordsman with the numbers of its gear, three skills and a dash.</summary>
public sealed partial class KelvornHero : Kelvorn
{
    private const float EdgeMargin = 1;
    private const float TrailTime = 0.5f;

    public float dashDistance = 5;
    public float dashDuration = 0.2f;
    public float dashCooldown = 3;
    public KingdomTdGoldOnUnit goldOnUnit = null!;

    private Node dashEffect = null!;
    private float lastDashTime = Never;
    private bool isDashing;

    /// <summary>Whether the hero carries the gold to the houses, and its fall decides the battle.</summary>
    private bool isKeeper;

    public override void Assemble()
    {
        base.Assemble();
        dashEffect = AddAura("Trail");
        goldOnUnit = new KingdomTdGoldOnUnit(this);
    }

    public override void Init(Team team)
    {
        base.Init(team);
        LoadSkill();
        isDashing = dashEffect.Active = false;
        isKeeper = goldOnUnit.Node.Active = false;
        ai = new KelvornHeroAi(this);
    }

    /// <summary>Makes the hero the one who carries the gold to the houses, and whose fall decides the battle.</summary>
    public void KeepTheGold() => isKeeper = goldOnUnit.Node.Active = true;

    public bool CanDash() => !isDashing && !IsDead() && !IsStunned() && Clock.Time - lastDashTime > dashCooldown;

    public float DashCooldownProgress() => Progress(lastDashTime, dashCooldown);

    public float DashTimeCooldown() => dashCooldown - (Clock.Time - lastDashTime);

    public void Dash()
    {
        if (!CanDash())
            return;
        isDashing = true;
        lastDashTime = Clock.Time;
        ShowAura(dashEffect, true);
        PlaySound("Dash", 1, onlyOnScreen: false);
        var left = Game.Required.FieldLeft + EdgeMargin;
        var right = Game.Required.FieldRight - EdgeMargin;
        Node.MoveXTo(Maths.Clamp(X + dashDistance * directionFacing, left, right), dashDuration)
            .Eased(Ease.OutQuad).OnComplete(() => isDashing = false);
        CallLater(TrailTime, () => dashEffect.Active = false);
    }

    public override void Kill(bool isHeadShot, int dir, bool isSpearHeadShot)
    {
        base.Kill(isHeadShot: false, dir, isSpearHeadShot: false);
        if (Game.instance is not { } game || !isKeeper)
            return;
        goldOnUnit.ClearAllGold();
        if (Clock.SceneTime < KingdomTDUtils.TimeWinMode)
            game.Lose();
        else
            game.Win();
    }
}
