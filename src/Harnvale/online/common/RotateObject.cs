namespace Harnvale;

/// <summary>Spins a decoration. The picture is flat, so a turn out of the screen shows as it narrowing and flipping over.</summary>
public sealed class RotateObject : Behaviour
{
    public float rotateSpeed = 100;
    public AxisType axisType = AxisType.X;
    public RotateType rotateType = RotateType.RIGHT;

    private float tumble;

    /// <summary>X spins in the screen, Y tumbles head over heels, Z turns like a coin on its edge.</summary>
    public enum AxisType { X, Y, Z }

    public enum RotateType { LEFT, RIGHT }

    protected override void OnPhysicsStep()
    {
        var degrees = (rotateType == RotateType.RIGHT ? 1 : -1) * rotateSpeed * Clock.PhysicsDelta;
        if (axisType == AxisType.X)
        {
            Node.LocalRotation -= degrees;
            return;
        }
        tumble = (tumble + degrees) % 360;
        var shown = Maths.Direction(tumble).X;
        Node.LocalScale = axisType == AxisType.Y ? new Vector2(1, shown) : new Vector2(shown, 1);
    }
}
