namespace Harnvale.Engine;

/// <summary>A named moment of a clip, such as "Hit", or "Sound" with the text "Step" and a volume.</summary>
public sealed record ClipEvent(float Time, string Name, string Text = "", float Number = 0);

/// <summary>From this time on a slot shows the attachment; "" hides it, and null gives the slot back to what it wears.</summary>
internal readonly record struct SlotKey(float Time, int Slot, string? Attachment);

/// <summary>An animation of one figure. It is shared by all its skeletons and never changes.</summary>
public sealed class Clip
{
    internal Clip(string name, float duration, Curve[] curves, SlotKey[] slotKeys, ClipEvent[] events)
    {
        Name = name;
        Duration = duration;
        Curves = curves;
        SlotKeys = slotKeys;
        Moments = events;
        Bones = curves.Aggregate(0UL, (bones, curve) => bones | (1UL << curve.Bone));
    }

    /// <summary>What a track plays while it fades out.</summary>
    public static Clip Empty { get; } = new("<empty>", 0, [], [], []);

    public string Name { get; }

    public float Duration { get; }

    /// <summary>In time order.</summary>
    public IReadOnlyList<ClipEvent> Events => Moments;

    internal ClipEvent[] Moments { get; }
    internal Curve[] Curves { get; }
    internal SlotKey[] SlotKeys { get; }

    /// <summary>One bit for each bone that the clip moves.</summary>
    internal ulong Bones { get; }

    internal void Apply(float time, Span<float> pose)
    {
        foreach (var curve in Curves)
            pose[curve.Channel] = curve.At(time);
    }

    internal void Show(float time, Span<string?> attachments)
    {
        foreach (var key in SlotKeys)
        {
            if (key.Time > time)
                return;
            attachments[key.Slot] = key.Attachment;
        }
    }
}
