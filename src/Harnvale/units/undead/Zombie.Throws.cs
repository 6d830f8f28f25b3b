namespace Harnvale;

// A ranged undead's throw opens a reaping channel, raises the dead or lobs guts: the first of these that it can.
public sealed partial class Zombie
{
    private const float LobAngle = 45;

    public bool isRangedZombie;
    public bool isSummoner;
    public int summonAmount = 1;

    /// <summary>The wait between summons falls from this to the minimum over so many risers.</summary>
    public float summonCooldown = 5;

    public float summonMinCooldown = 2;
    public int numSummonsTillMinCooldown = 20;
    public bool isAbleToConvert;
    public float convertCooldown = 10;

    private ConversionChannel? currentConversionChannel;
    private float lastConvertEndTime;
    private float lastSummonTime;
    private int numberOfSummons;
    private bool hasShot;

    public void Convert()
    {
        // The target can turn into a barricade while the cast is under way, and stone has nothing to reap.
        if (ai.target is not ({ } victim and not Structure))
            return;
        currentConversionChannel = AssetCache.GetEffect("ConversionChannel")?.Get<ConversionChannel>();
        currentConversionChannel?.ChannelStart(this, victim);
    }

    public void SpawnRiser()
    {
        for (var i = 0; i < summonAmount; i++)
        {
            PassDraftBuffsTo(Level.Required.RiserSpawn(team, X, false, cfLevel));
            numberOfSummons++;
            lastSummonTime = Clock.Time;
        }
    }

    public void SpawnArrow()
    {
        var guts = Projectile.Take<Arrow>("Guts", team, attackDamage, Y);
        var aim = LobAngle;
        if (ai.target is { } enemy)
        {
            var angle = ArcherAi.AimAngle(GapTo(enemy), out var isReachable, guts.projectileSpeed);
            aim = isReachable ? MathF.Abs(angle) : LobAngle;
        }
        guts.LaunchFrom(this, "minerarm2", aim * Dice.Range(0.9f, 0.95f), directionFacing);
    }

    private void Throw()
    {
        if (hasShot)
            return;
        hasShot = true;
        if (isAbleToConvert && Clock.Time - lastConvertEndTime > convertCooldown)
            Convert();
        else if (isSummoner)
            SpawnRiser();
        else
            SpawnArrow();
    }

    private bool IsRestingFromSummons() => isSummoner
        && Clock.Time - lastSummonTime < Maths.Lerp(summonCooldown, summonMinCooldown, numberOfSummons / (float)numSummonsTillMinCooldown);

    // An ended channel goes back to its pool, where another reaper may already have taken it.
    private void ForgetEndedChannel()
    {
        if (currentConversionChannel is not { } channel || (channel.IsChanneling() && channel.caster == this))
            return;
        currentConversionChannel = null;
        lastConvertEndTime = Clock.Time;
    }
}
