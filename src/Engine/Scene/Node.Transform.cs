namespace Harnvale.Engine;

// x grows to the right and y upward. z only orders the drawing: the lower, the nearer.
public partial class Node
{
    private Vector3 localPosition;
    private Vector2 localScale = Vector2.One;
    private float localRotation;
    private Matrix3x2 world;
    private float worldZ;
    private bool worldIsStale = true;

    // Most children of a moving unit are never asked where they are, and need not be told that it has moved: only those
    // that have worked out their world since it last moved are told, and they are found without looking at the others.
    // The parent holds the first of them and each the next, so that telling them reads nothing but their own lines.
    private Node? firstFreshChild;
    private Node? nextFreshSibling;
    private bool isAmongFresh;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;
            localPosition = value;
            InvalidateTransform();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            InvalidateTransform();
        }
    }

    /// <summary>Degrees counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value)
                return;
            localRotation = value;
            InvalidateTransform();
        }
    }

    /// <summary>In world units, or in canvas units for a node in the interface.</summary>
    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, worldZ);
        set
        {
            if (Parent is not { } above)
                LocalPosition = value - new Vector3(LayoutOrigin, 0);
            else if (Matrix3x2.Invert(above.WorldMatrix, out var inverse))
                LocalPosition = new Vector3(Vector2.Transform(value.XY(), inverse) - LayoutOrigin, value.Z - above.worldZ);
        }
    }

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }
    public float Z { get => Position.Z; set => Position = Position with { Z = value }; }

    /// <summary>The position without its depth.</summary>
    public Vector2 XY { get => WorldMatrix.Translation; set => Position = new Vector3(value, Z); }

    /// <summary>The local scale as one number for both axes.</summary>
    public float Scale { get => localScale.Y; set => LocalScale = new Vector2(value); }

    public float Rotation
    {
        get => Parent is { } above ? above.Rotation + above.Handedness * localRotation : localRotation;
        set => LocalRotation = Parent is { } above ? (value - above.Rotation) * above.Handedness : value;
    }

    public Vector2 WorldScale => localScale * (Parent?.WorldScale ?? Vector2.One);

    public ref readonly Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldIsStale)
                ComputeWorld();
            return ref world;
        }
    }

    /// <summary>Where layout has put a widget; its local position counts from here.</summary>
    internal Vector2 LayoutOrigin
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InvalidateTransform();
        }
    }

    /// <summary>How far from its position a body is drawn between two physics steps.</summary>
    internal Vector2 DrawShift { get; set; }

    internal Vector2 TotalDrawShift => parent == null ? DrawShift : DrawShift + parent.TotalDrawShift;

    private float Handedness => Maths.Sign(WorldMatrix.GetDeterminant());

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Not a number while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 point)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(point, inverse);
    }

    private void ComputeWorld()
    {
        var (sin, cos) = localRotation == 0 ? (0f, 1f) : MathF.SinCos(localRotation * Maths.DegreesToRadians);
        world = new Matrix3x2(
            cos * localScale.X, sin * localScale.X, -sin * localScale.Y, cos * localScale.Y,
            localPosition.X + LayoutOrigin.X, localPosition.Y + LayoutOrigin.Y);
        worldZ = localPosition.Z;
        if (Parent is { } above)
        {
            world *= above.WorldMatrix;
            worldZ += above.worldZ;
            if (!isAmongFresh)
            {
                isAmongFresh = true;
                nextFreshSibling = above.firstFreshChild;
                above.firstFreshChild = this;
            }
        }
        worldIsStale = false;
    }

    private void InvalidateTransform()
    {
        if (worldIsStale)
            return;
        worldIsStale = true;
        var child = firstFreshChild;
        firstFreshChild = null;
        while (child != null)
        {
            var next = child.nextFreshSibling;
            child.nextFreshSibling = null;
            child.isAmongFresh = false;
            child.InvalidateTransform();
            child = next;
        }
    }

    /// <summary>Leaves the parent's fresh children as the node leaves the parent.</summary>
    private void LeaveFreshChildren(Node above)
    {
        if (!isAmongFresh)
            return;
        isAmongFresh = false;
        ref var link = ref above.firstFreshChild;
        while (link != this)
            link = ref link!.nextFreshSibling;
        link = nextFreshSibling;
        nextFreshSibling = null;
    }

    private void TakeWorldPose(Vector3 position, float rotation, Vector2 scale)
    {
        var above = Parent?.WorldScale ?? Vector2.One;
        if (above.X != 0 && above.Y != 0)
            LocalScale = scale / above;
        Rotation = rotation;
        Position = position;
    }
}
