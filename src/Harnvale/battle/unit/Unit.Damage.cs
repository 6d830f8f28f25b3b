/*
 * Works out what a blow costs and what follows from it, and gives health back. Damage first
 * settles the blow as dealt, from difficulty, shield and the attacker's factors, then shows it,
 * then divides by toughness, lets the skins act, and only then takes the health and kills. Health
 * stolen by a skin is gathered in lifeStealed and paid out by ApplyLifeSteal, while a hero's own
 * life steal calls Heal directly.
 */
using static Harnvale.AchievementsData;
using static Harnvale.SoundManager;

namespace Harnvale;

// The one road of all damage and all healing.
public partial class Unit
{
    public const float BONUS_TO_ZOMBIE_RATIO = 1.3f;
    public const float LIFESTEAL_RATIO = 0.1f;
    public const float SKIN_DAMAGE_REFLECT = 0.2f;

    private const float BlockedShare = 0.3f;
    private const float FromBehindFactor = 2;
    private const float UnderAttackTime = 2;

    /// <summary>
    /// Stamped by each blow that reaches a living unit. IsBeingDamaged reads it, and through that
    /// the Ai, which lets followers rest behind a leader under attack.
    /// </summary>
    public float lastDamagedTime;

    /// <summary>Health stolen by a skin's ability, healed at the end of the next frame.</summary>
    public int lifeStealed;

    /// <summary>Where numbers and short texts about this unit appear.</summary>
    public Vector3 TickPosition
    {
        get
        {
            var box = boxCollider2d.Bounds;
            // Somewhat below the top of the box: at a height of 1.8 the point lies 0.9 / 1.8 = 0.5
            // above the centre.
            return new Vector3(box.Centre.X, box.Centre.Y + box.Height / 2 / 1.8f, Y);
        }
    }

    private bool IsStone => type is Type.STATUE or Type.BARRICADE;

    public static void UpdateAchievementsForUnitControlledKills(Unit inflictor, Unit target)
    {
        AchievementType? earned = inflictor.type switch
        {
            Type.KELVORN when CampaignData.GetUpgradeLevel(CampaignData.U_KELVORN_SWORD) > 0 => AchievementType.FIRST_KILL_AS_KELVORN,
            Type.ARCHER => AchievementType.FIRST_KILL_AS_ARCHER,
            Type.TASKAR => AchievementType.FIRST_KILL_AS_TASKAR,
            Type.WYZZOR => AchievementType.FIRST_KILL_AS_WYZZOR,
            Type.GIANT => AchievementType.FIRST_KILL_AS_GIANT,
            _ => null,
        };
        // Nothing is unlocked for other types, nor for a KELVORN whose sword has not been
        // upgraded.
        if (earned is { } achievement)
            Unlock(achievement);
    }

    public bool IsBeingDamaged() => Clock.Time - lastDamagedTime < UnderAttackTime;

    public virtual bool CanReceiveReflectDamage() => true;

    /// <param name="direction">The way the blow travels along x.</param>
    public virtual void Damage(
        float amount, float direction, Unit? inflictor, bool isHeadShot = false, bool isBlockable = true, DAMAGE_TYPE damageType = default)
    {
        // Keeps a second blow on a dead unit from killing it again.
        if (IsDead())
            return;
        var game = Game.Required;
        // Fire makes no hit sounds, and neither do reflected blows, which are sent as fire.
        if (damageType != DAMAGE_TYPE.FIRE)
            PlayHitSounds(inflictor);
        if (team == game.friendlyTeam)
            amount *= game.difficultyModifers.damage;
        // For example, a blow of 100 on a raised shield becomes 30, and 60 if it also comes from
        // behind. With a healthMutliplier of 1.5 the unit loses 40, while 60 is shown.
        if (CanBlockAttack())
            amount *= BlockedShare;
        // Must come before ShowHit, because it can change the damage type that decides how the
        // number looks.
        if (inflictor != null)
            amount *= FactorOf(inflictor, direction, ref damageType);
        team?.lastTeamDamagedTime = Clock.Time;
        lastDamagedTime = Clock.Time;
        ShowHit(amount, inflictor, damageType);

        // The number shown is the blow as dealt; toughness only changes what it costs.
        amount /= healthMutliplier;
        if (team == game.enemyTeam)
            amount /= game.difficultyModifers.health;
        // Runs before the health is taken, so the killing blow also reflects, burns and steals.
        // The amount is not cut to the health that is left.
        if (inflictor != null)
            ApplySkinAbilities(amount, direction, inflictor);
        health -= amount;
        lastHealthChange = Clock.Time;
        if (!IsDead())
            return;
        if (inflictor is { IsPlayerSelected: true })
            UpdateAchievementsForUnitControlledKills(inflictor, this);
        Kill(isHeadShot, (int)direction, isHeadShot && inflictor?.type == Type.TASKAR);
    }

    public void Heal(int amount, bool canCure = false, bool isLifeSteal = false)
    {
        const float edgeMargin = 0.4f;

        // A blow can be reflected onto the one who steals life with it, and the dead stay dead.
        if (amount == 0 || IsDead())
            return;
        // The number shown is the full amount even when the cap swallows part of it: 20 healed at
        // 95 of 100 shows 20 and adds 5.
        health = MathF.Min(health + amount, maxHealth);
        var (box, game) = (boxCollider2d.Bounds, Game.Required);
        // Keeps the number within the field for units that stand at or beyond its edge.
        var x = Maths.Clamp(box.Centre.X, game.FieldLeft + edgeMargin, game.FieldRight);
        HealthTick.Show(new Vector3(x, box.Max.Y, Y), amount, HealthTick.DisplayType.HEALING);
        lastHealthChange = Clock.Time;
        // Not reached when the amount is 0, so a heal of nothing cures no poison.
        if (canCure)
            poisonPerPeriod = 0;
    }

    public void ApplyLifeSteal()
    {
        // Several blows in one frame become a single heal with one number, and it cures no poison.
        // The sum is dropped afterwards, even if the unit has died meanwhile.
        if (lifeStealed > 0)
            Heal(lifeStealed, isLifeSteal: true);
        lifeStealed = 0;
    }

    private float FactorOf(Unit inflictor, float direction, ref DAMAGE_TYPE damageType)
    {
        var factor = inflictor.damageMultiplier;
        // The blow travels the way the unit faces, so it comes from behind and counts double. A
        // statue has no back.
        if (direction == directionFacing && type != Type.STATUE)
        {
            factor *= FromBehindFactor;
            if (inflictor.IsPlayerSelected)
                Unlock(AchievementType.DAMAGE_FROM_BEHIND);
        }
        if (type != Type.BARRICADE && inflictor.IsSideSelected)
            factor *= inflictor.userControlledDamageMultiplier;
        // Only normal blows get this bonus; one that is already critical does not. The type
        // changes to CRIT for the display alone, without critDamage being applied.
        if (isZombie && damageType == DAMAGE_TYPE.NORMAL && inflictor.GetCurrentSkin().hasBonusToZombie)
        {
            factor *= BONUS_TO_ZOMBIE_RATIO;
            damageType = DAMAGE_TYPE.CRIT;
        }
        return factor;
    }

    private void ApplySkinAbilities(float amount, float direction, Unit inflictor)
    {
        if (currentSkin is { hasDamageReflect: true } && inflictor.CanReceiveReflectDamage())
        {
            // Sends back a fifth, so 8 for a loss of 40. Passing no inflictor keeps two reflecting
            // units from bouncing a blow between them without end, and leaves out all attacker
            // factors.
            inflictor.Damage(amount * SKIN_DAMAGE_REFLECT, direction, null, false, false, DAMAGE_TYPE.FIRE);
            if (App.IsDeveloper)
                Log.Info("Damge reflect on: " + inflictor.type);
        }
        if (inflictor.currentSkin is not { } theirs)
            return;
        if (theirs.hasUserControlledBurn && inflictor.IsSideSelected)
            Burn();
        if (theirs.hasSlowWhenDamageEnemy)
            Slow();
        if (theirs.hasUserControlledFreeze && inflictor.IsPlayerSelected)
            Freeze();
        // Each blow is rounded down before it is added: two blows of 19 give 1 + 1, and one under
        // 10 gives nothing. An attacker at full health gathers none.
        if (theirs.hasLifeSteal && inflictor.health < inflictor.maxHealth)
            inflictor.lifeStealed += (int)(amount * LIFESTEAL_RATIO);
    }

    private void PlayHitSounds(Unit? inflictor)
    {
        PlaySound(painSound, 1.5f, 200, MIXER_GROUP.DUCK2);
        // Stone overwrites the unit's own impact sound and leaves out the one for flesh.
        if (IsStone)
            impactSound = "ImpactStone";
        else
            PlaySound("ImpactFlesh", 0.3f, 255, MIXER_GROUP.DUCK2);
        if (inflictor != null)
            PlaySound(inflictor.IsBashingWithShield() ? "StrikeShield" : inflictor.strikeSound, 0.3f, 254, MIXER_GROUP.DUCK2);
        PlaySound(impactSound, 0.4f, 253, MIXER_GROUP.DUCK2);
    }

    /// <summary>
    /// Asked of the attacker, to choose the sound of a shield over that of its weapon.
    /// </summary>
    private bool IsBashingWithShield() => type is Type.TASKAR or Type.TASKAR_GOLD or Type.TASKAR_ELITE &&
        BodyTrack?.Name == (UnitAnimationConfig.Get(type)?.ShieldBashAnimation ?? "Taskar-Block-Attack2");

    private void ShowHit(float amount, Unit? inflictor, DAMAGE_TYPE damageType)
    {
        if (!Game.IsNearScreen(X))
            return;
        // On a barricade the number appears at the attacker's height and depth, so that it shows
        // where the blow fell.
        var place = type == Type.BARRICADE && inflictor != null ? inflictor.Position with { X = TickPosition.X } : TickPosition;
        HealthTick.Show(place, (int)amount, HealthTick.DisplayOf(damageType));
        if (inflictor == null)
            return;
        if (IsStone)
            StoneParticleSystem.instance?.EmitAt(new Vector3(X, Y, Y), Dice.Cosmetic.Next(1, 3));
        else
            AssetCache.GetEffect("Blood")?.Position = new Vector3(X, Y, Y);
    }
}
