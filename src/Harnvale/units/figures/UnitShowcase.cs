namespace Harnvale;

/// <summary>A box of the interface that shows one kind of unit in its side's colours, framed as the subclass chooses.</summary>
public abstract class UnitShowcase : Showcase
{
    private Visual? exhibit;

    protected UnitShowcase(float width, float height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>For dressing and animating. The statue and the barricade have none.</summary>
    public Skeleton? Skeleton => exhibit as Skeleton;

    /// <summary>Replaces what is shown with a freshly dressed unit.</summary>
    public void Show(Unit.Type type, bool enemy = false)
    {
        exhibit?.DestroyNow();
        exhibit = Stand.Add(Make(type, enemy));
        Refit();
    }

    /// <summary>Frames the unit again, after it has been given taller or wider gear.</summary>
    public void Refit() => InvalidateLayout();

    /// <summary>The part of the exhibit that fills the box, in its own units.</summary>
    protected abstract Rect Frame(Visual shown);

    protected virtual void Prepare(Skeleton skeleton) { }

    protected override void ArrangeContent(Rect room)
    {
        base.ArrangeContent(room);
        if (exhibit == null)
            return;
        var frame = Frame(exhibit);
        var scale = MathF.Min(room.Width / frame.Width, room.Height / frame.Height);
        Zoom = scale / Picture.PixelsPerUnit;

        // Spare height goes above the head, so that units in a row stand on one line.
        exhibit.LocalPosition = new Vector3(-frame.Centre.X, -frame.Min.Y - (room.Height / 2 / MathF.Max(scale, 1)), 0);
    }

    private Visual Make(Unit.Type type, bool enemy)
    {
        if (type is Unit.Type.STATUE or Unit.Type.BARRICADE)
            return new Sprite(type == Unit.Type.BARRICADE ? "field/barricade/section" : "field/statue/statue" + (enemy ? "@enemy" : ""));
        var skeleton = new Skeleton(type.ToString()) { Unscaled = true, FlipX = enemy };
        skeleton.SetSkin(enemy ? "enemy" : "player");
        skeleton.Play(0, skeleton.Figure.Idle, loop: true);
        Prepare(skeleton);
        return skeleton;
    }
}
