/*
 * A left press inside a box of the sprite's size around the node starts the drag, and until the
 * release the node's position is set to the pointer on each frame.
 */
namespace Harnvale;

/// <summary>Lets the mouse drag a sprite about.</summary>
public sealed class Example_move : Behaviour
{
    public bool isSelect;

    private Sprite? sr;

    protected override void OnStart() => sr = Node.Get<Sprite>();

    protected override void OnFrame()
    {
        var pointer = Camera.ScreenToWorld(Input.Mouse);
        if (Input.WasPressed(Key.MouseLeft) && sr != null && Rect.Around(Node.XY, sr.Bounds.Size).Contains(pointer))
            isSelect = true;
        // Comes after the press, so a click that begins and ends within one frame leaves nothing
        // selected.
        if (Input.WasReleased(Key.MouseLeft))
            isSelect = false;
        if (isSelect)
            Node.XY = pointer;
    }
}
