namespace Harnvale;

/// <summary>One of the brood that <see cref="BossSkarn"/> summons.</summary>
public sealed class JuniorSkarn : Minion
{
    public override void Hit() => Punch("SmallSlashHitBlue");
}
