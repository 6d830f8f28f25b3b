namespace Harnvale;

/// <summary>Keeps a node of the world in front of the camera, as the interface always is.</summary>
public sealed class SetCanvasCameraToMain : Behaviour
{
    protected override void OnLateFrame() => Node.XY = Camera.Position;
}
