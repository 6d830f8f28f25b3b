namespace Harnvale;

/// <summary>Lets a counter grow a little on wide screens, and keeps it clear of the edge.</summary>
public sealed class ShopCounterScaler : Behaviour
{
    private const float NarrowestAspect = 1.3333f;

    public float scalingFactor = 0.1f;
    public float aspectRatioXOffsetFactor = 10;

    private Vector3 originalPosition;

    protected override void OnCreate()
    {
        originalPosition = Node.LocalPosition;
        OnFrame();
    }

    protected override void OnFrame()
    {
        var extra = Camera.Aspect - NarrowestAspect;
        Node.Scale = extra * scalingFactor + 1;
        Node.LocalPosition = originalPosition - new Vector3(extra * aspectRatioXOffsetFactor + 1, 0, 0);
    }
}
