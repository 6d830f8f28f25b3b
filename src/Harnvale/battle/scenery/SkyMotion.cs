namespace Harnvale;

/// <summary>Keeps its node in the middle of the view.</summary>
public sealed class FollowsCamera : Behaviour
{
    // After everything that moves the camera.
    public override int ExecutionOrder => 10000;

    protected override void OnLateFrame() => Node.X = Camera.X;
}

/// <summary>Carries a cloud or a bird across the sky, and round again.</summary>
public sealed class SkyDrift(float speed) : Behaviour
{
    /// <summary>Wider than any view, so that nothing is seen to jump.</summary>
    public const float Span = 40;

    private const float Lag = 0.06f;

    private float travelled;

    /// <summary>Wing beats a second.</summary>
    public float Flaps { get; init; }

    protected override void OnCreate() => travelled = Node.LocalPosition.X;

    protected override void OnFrame()
    {
        travelled += speed * Clock.Delta;
        Node.LocalPosition = Node.LocalPosition with { X = Maths.Repeat(travelled - Camera.X * Lag, Span) - Span / 2 };
        if (Flaps > 0)
            Node.LocalScale = Node.LocalScale with { Y = 0.35f + 0.75f * MathF.Sin(travelled / speed * Flaps * MathF.Tau) };
    }
}

/// <summary>Marks a sky with stars, and fades them as the day comes.</summary>
public sealed class EndlessGrulksNightBackground(Node stars) : Behaviour
{
    public readonly Node stars = stars;

    protected override void OnFrame()
    {
        var darkness = 1 - (Sky.Current?.Daylight ?? 0);
        for (var i = 0; i < stars.Children.Count; i++)
            ((Visual)stars.Children[i]).Alpha = darkness * (0.75f + 0.25f * MathF.Sin(Clock.Time * 2 + i));
    }
}
