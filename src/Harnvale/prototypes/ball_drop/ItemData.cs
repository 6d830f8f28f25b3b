/*
 * Subscribes to the contacts of the node's body and hands a ball that touches it back to the pool,
 * unless the pit's character type is NONE.
 */
namespace Harnvale.Prototypes.BallDrop;

public enum CharacterType { NONE, MEELE, RANGE, STATUE, LIGHTING, FIRE, SUMMON, AXE, WHIP, BIBLE, CCC }

/// <summary>A pit that takes balls off the board.</summary>
public sealed class ItemData(CharacterType characterType) : Behaviour
{
    protected override void OnCreate() => Node.Get<BoardBody>()!.Met += other =>
    {
        if (characterType != CharacterType.NONE && other.Node.Tag == RdTAG.BULLET)
            ShootManager.Required.DeSpawm(other.Node);
    };
}
