namespace Harnvale.Prototypes.BallDrop;

public enum TeamColor { BLUE, RED }

/// <summary>What a ball carries: its side, its count, and the kind of unit that the count turns into.</summary>
public sealed record TeamBase
{
    public TeamColor teamColor;
    public Color color;
    public int numBullet;
    public Unit.Type unit;

    public void ResetUnit() => unit = Unit.Type.MINER;
}

public sealed class DictionaryTeam : Dictionary<TeamColor, TeamBase>;
