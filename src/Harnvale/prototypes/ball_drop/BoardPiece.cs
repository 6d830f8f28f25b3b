/*
 * Turns a row of board data into a node with a picture and a body, then attaches behaviours
 * according to which optional fields are set: a closing wall, a sink, an item trigger or a cannon.
 * The body goes on first because the cannon looks it up when it is created.
 */
using Battle.Core;

namespace Harnvale.Prototypes.BallDrop;

/// <summary>One row of content/prototypes/board.json, and the node that it makes.</summary>
public sealed class BoardPiece
{
    private const float BarrelDegrees = 62;

    public string? tag;
    public Vector2 at;

    /// <summary>A box; or a circle, when the height is 0.</summary>
    public Vector2 size;

    public float tilt;
    public Color color = Palette.Muted;
    public bool isTrigger;
    public Picture? icon;

    /// <summary>Makes it a wall that closes in to this x.</summary>
    public float? compactX;

    public ItemType? item;
    public int bonusBullet;
    public Unit.Type unit;
    public CharacterType? sink;
    public bool isCannon;

    public Node Build(BoardPhysics physics, DictionaryTeam teams)
    {
        var plate = new Sprite("ui/kit/round") { Size = size.Y == 0 ? new Vector2(size.X) : size, Color = color };
        // No mass is given, so the body is kinematic: balls bounce off it and it moves only with
        // its node.
        var node = new Node { Tag = tag }.At(at.X, at.Y).Turned(tilt).With(new BoardBody(physics, size) { IsTrigger = isTrigger });
        node.Holding(plate, icon == null ? null : new Sprite(icon) { Size = new Vector2(MathF.Min(size.X, 0.5f)) });
        // Only x comes from the data; the wall keeps its own height.
        if (compactX is { } x)
            node.Attach(new WallItem(new Vector3(x, at.Y, 0)));
        if (sink is { } character)
            node.Attach(new ItemData(character));
        if (item is { } type)
            AddItem(node, new ItemTrigger(type, plate) { bonusBullet = bonusBullet, unit = unit }, teams);
        if (isCannon)
            AddCannon(node);
        return node;
    }

    private static void AddCannon(Node node)
    {
        // Cannon overwrites the outer barrel node's rotation at each frame, so the resting tilt
        // sits on an inner node. A sway of 14 degrees either way thus gives 48 to 76. Muzzle and
        // target lie on the tube's axis, and the line between them is the direction of fire.
        var tube = new Sprite("ui/kit/track") { Size = new Vector2(0.8f, 0.4f) }.At(0.3f, 0);
        var (muzzle, target) = (new Node().At(0.9f, 0), new Node().At(2, 0));
        var barrel = node.Add(new Node("Barrel").Holding(new Node().Turned(BarrelDegrees).Holding(tube, muzzle, target)));
        barrel.SiblingIndex = 0;
        node.Attach(new Cannon(barrel, muzzle, target));
    }

    private void AddItem(Node node, ItemTrigger trigger, DictionaryTeam teams)
    {
        node.Attach(trigger);
        if (item == ItemType.BULLET)
            node.Add(new TextSprite($"+{bonusBullet}", 18));
        if (item != ItemType.UNIT)
            return;
        // One count label for each side, blue to the left of the middle and the other to the
        // right; the trigger gets them by team colour.
        foreach (var (side, team) in teams)
            trigger.info[side] = node.Add(new TextSprite("", 18) { Color = team.color }.At(side == TeamColor.BLUE ? -0.45f : 0.45f, 0));
    }
}
