namespace Harnvale.Engine;

/// <summary>How particles are born and how they fare. A pair is the least and the most of a random value, in world units.</summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle takes one of these.</summary>
    public Picture[] Pictures { get; init; } = [Picture.White];

    /// <summary>Particles given off at once when it starts to play.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds for which the rate lasts; 0 is for ever.</summary>
    public float Duration { get; init; }

    /// <summary>The box around the node in which they are born.</summary>
    public Vector2 Area { get; init; }

    public Vector2 Life { get; init; } = new(0.4f, 0.7f);
    public Vector2 Speed { get; init; } = new(1, 2);

    /// <summary>Degrees from the +x axis.</summary>
    public Vector2 Angle { get; init; } = new(0, 360);

    /// <summary>Times the picture's own size.</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    /// <summary>The size at death, as a multiple of the size at birth.</summary>
    public float EndSize { get; init; } = 1;

    /// <summary>Degrees a second. Particles that spin are also born at a random angle.</summary>
    public Vector2 Spin { get; init; }

    /// <summary>Turns each particle so that its right side leads.</summary>
    public bool FacesTravel { get; init; }

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    public float Drag { get; init; }
    public Color Color { get; init; } = Color.White;
    public Color? EndColor { get; init; }

    /// <summary>The fractions of its life over which a particle appears and vanishes.</summary>
    public float FadeIn { get; init; }

    public float FadeOut { get; init; } = 0.4f;
    public bool Additive { get; init; }

    /// <summary>Particles move with the node instead of staying where they were born.</summary>
    public bool FollowsNode { get; init; }

    public int Most { get; init; } = 200;
}
