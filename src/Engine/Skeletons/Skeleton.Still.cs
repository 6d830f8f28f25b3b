namespace Harnvale.Engine;

// A figure that its clips have stopped moving can be drawn as one picture, made once, until something about it changes.
public sealed partial class Skeleton
{
    private Collage? still;

    /// <summary>
    /// Once every clip has played to its end, the figure is drawn as one picture instead of one for each slot: for the fallen,
    /// who lie still until they go. It looks the same.
    /// </summary>
    public bool BakesWhenStill
    {
        get;
        set
        {
            field = value;
            ForgetStill();
        }
    }

    /// <summary>Nothing moves the figure: each track has ended or is empty, no blend is under way and nothing overrides a bone.</summary>
    public bool IsStill
    {
        get
        {
            if (heldClip != null || turnedBone >= 0)
                return false;
            foreach (var track in tracks)
            {
                if (track.BlendLeft > 0 || track.Entry is { } entry && (entry.Loop || !entry.IsComplete || entry.Next != null))
                    return false;
            }
            return true;
        }
    }

    /// <returns>False when the figure must be drawn slot by slot.</returns>
    private bool DrawStill(DrawList list, in Matrix3x2 toWindow, Color tint)
    {
        // A faded figure shows its own overlaps, which one picture faded as a whole would hide.
        if (!BakesWhenStill || tint.A < 1 || !IsStill)
        {
            ForgetStill();
            return false;
        }
        list.Add(still ??= MakeStill(), toWindow, tint);
        return true;
    }

    private Collage MakeStill()
    {
        Pose();
        var pieces = new List<Collage.Piece>(slots.Length);
        for (var i = 0; i < slots.Length; i++)
        {
            if (Shown(i) is not { } picture)
                continue;
            var slot = rig.Slots[i];
            pieces.Add(new Collage.Piece(picture, slot.Turn * placed[slot.Bone], slots[i].Tint * slot.Light));
        }
        return new Collage($"{Figure.Name} at rest", pieces);
    }

    private void ForgetStill()
    {
        still?.Done();
        still = null;
    }
}
