/*
 * Reacts to balls that touch the gate's body. Pass tints the sprite in the ball's colour for a
 * moment, then either adds to the ball's count or turns that count into units and returns the ball
 * to the pool. The running totals are kept in the label texts themselves, so OnStart sets them to
 * "0" before Pass parses them.
 */
using Harnvale;
using Harnvale.Prototypes.BallDrop;

namespace Battle.Core;

public enum ItemType { NONE, BULLET, UNIT }

public sealed class DicInfoText : Dictionary<TeamColor, TextSprite>;

/// <summary>A gate that flashes for each ball, and raises its count or turns it into units.</summary>
public sealed class ItemTrigger(ItemType type, Sprite imgTrigger) : Behaviour
{
    private const float FlashSeconds = 0.2f;

    public readonly ItemType type = type;
    public readonly DicInfoText info = [];
    public int bonusBullet;
    public Unit.Type unit;

    private readonly Color startColor = imgTrigger.Color;
    private Routine? flash;

    protected override void OnCreate() => Node.Get<BoardBody>()!.Met += Pass;

    protected override void OnStart()
    {
        foreach (var total in info.Values)
            total.Text = "0";
    }

    private void Pass(BoardBody other)
    {
        if (other.Node.Get<RdBullet>() is not { } ball)
            return;
        // A second ball within the flash time ends the earlier routine, which would otherwise
        // restore the start colour too soon.
        flash?.Stop();
        flash = Run(Flash(ball.team.color));
        if (type == ItemType.BULLET)
            ball.AddBullet(bonusBullet);
        if (type != ItemType.UNIT)
            return;
        // With 12 on the label and a ball counting 5, the new total is 17. The lookup throws if
        // info has no entry for the ball's side.
        var total = info[ball.team.teamColor];
        total.SetNumber(int.Parse(total.Text) + ball.team.numBullet);
        ball.EnableCollider2D(false);
        ball.team.unit = unit;
        DropResourcesGM.Required.AddUnit(ball.team);
        ShootManager.Required.DeSpawm(ball.Node);
    }

    private IEnumerable<Wait> Flash(Color color)
    {
        imgTrigger.Color = color;
        yield return Wait.Seconds(FlashSeconds);
        imgTrigger.Color = startColor;
    }
}
