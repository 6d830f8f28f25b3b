namespace Harnvale.Prototypes.BallDrop;

/// <summary>The tags by which a ball knows what it has met.</summary>
public static class RdTAG
{
    public const string RED = "RED";
    public const string BLUE = "BLUE";
    public const string DROP = "DROP";
    public const string TOP = "TOP";
    public const string BOTTOM = "BOTTOM";
    public const string LEFT = "LEFT";
    public const string RIGHT = "RIGHT";
    public const string LEFT_RIGHT = "LEFT_RIGHT";
    public const string FREEZE = "FREEZE";
    public const string BALL = "BALL";
    public const string NOT_BALL = "NOT_BALL";
    public const string ITEM = "ITEM";
    public const string BULLET = "BULLET";
}

/// <summary>The tag of a hero's collider, which the board leaves alone.</summary>
public static class TAG
{
    public const string COL_HERO = "COL_HERO";
}
