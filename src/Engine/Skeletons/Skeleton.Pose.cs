namespace Harnvale.Engine;

// Posing happens on demand: when the skeleton is drawn, when a bone is asked for, and once at the start of a blend.
public sealed partial class Skeleton
{
    private readonly Matrix3x2[] placed;
    private bool isPosed;

    /// <summary>Nobody has seen the present pose, so there is nothing to blend from.</summary>
    private bool isFresh;

    private Clip? heldClip;
    private float heldTime;
    private int turnedBone = -1;
    private float turnedDegrees;

    /// <summary>Poses the bones that a clip moves as they are at that time, over both tracks, until the next frame.</summary>
    public void PoseAt(string clip, float time)
    {
        heldClip = Figure.GetClip(clip);
        heldTime = time;
        isPosed = false;
        ForgetStill();
    }

    /// <summary>Turns one bone, whatever the clips say, until the next frame. Positive is upward for a figure facing either way.</summary>
    public void SetBoneRotation(string bone, float degrees)
    {
        turnedBone = FindBone(bone);
        turnedDegrees = degrees;
        isPosed = false;
        ForgetStill();
    }

    /// <summary>Where a bone is, in world units from the feet, with the flip but without this node's own scale.</summary>
    public Vector2 BonePosition(string bone)
    {
        var index = FindBone(bone);
        Pose();
        return index < 0 ? Vector2.Zero : Vector2.Transform(placed[index].Translation, FigureToNode);
    }

    /// <summary>Ends every blend and override and puts the starting attachments back. The tracks play on.</summary>
    public void SetToSetupPose()
    {
        StartAfresh();
        SetSlotsToSetupPose();
    }

    protected override void OnLiveChanged()
    {
        base.OnLiveChanged();
        StartAfresh();
    }

    // A unit that comes back from its pool must not be seen getting up from where it fell.
    private void StartAfresh()
    {
        foreach (var track in tracks)
            track.BlendLeft = 0;
        DropOverrides();
        ForgetStill();
        isFresh = true;
    }

    private int FindBone(string bone)
    {
        var index = rig.FindBone(bone);
        if (index < 0)
            Missing.Report("bone", $"{bone} of {Figure.Name}");
        return index;
    }

    private void DropOverrides()
    {
        heldClip = null;
        turnedBone = -1;
        isPosed = false;
    }

    private void Pose()
    {
        if (isPosed)
            return;
        Span<float> pose = stackalloc float[Figure.Rest.Length];
        Sample(TrackCount - 1, pose);
        if (turnedBone >= 0)
            pose[Rig.Index(turnedBone, Channel.Rotation)] = turnedDegrees;
        rig.Solve(pose, placed);
        Array.Clear(keyed);
        foreach (var track in tracks)
            track.Entry?.Clip.Show(track.Entry.AnimationTime, keyed);
        heldClip?.Show(heldTime, keyed);
        isPosed = true;
    }

    private void Sample(int topTrack, Span<float> pose)
    {
        Figure.Rest.CopyTo(pose);
        for (var i = 0; i <= topTrack; i++)
        {
            var track = tracks[i];
            track.Entry?.Clip.Apply(track.Entry.AnimationTime, pose);
            if (track.BlendLeft > 0)
                Blend(track, pose);
        }
        if (topTrack == TrackCount - 1)
            heldClip?.Apply(heldTime, pose);
    }

    private void BeginBlend(int index, TrackEntry? next, float seconds)
    {
        var track = tracks[index];
        var isBlending = track.BlendLeft > 0;

        // A body that was playing nothing has no pose worth blending from.
        if (seconds <= 0 || isFresh || (index == 0 && track.Entry == null))
        {
            track.BlendLeft = 0;
            return;
        }
        Span<float> pose = stackalloc float[Figure.Rest.Length];
        Sample(index, pose);
        pose.CopyTo(track.BlendFrom);
        track.BlendBones = (isBlending ? track.BlendBones : 0) | (track.Entry?.Clip.Bones ?? 0) | (next?.Clip.Bones ?? 0);
        track.BlendLeft = track.BlendLength = seconds;
    }

    private void Blend(Track track, Span<float> pose)
    {
        // Falling off quickly at first keeps a figure moving even when its clip is changed every frame.
        var left = track.BlendLeft / track.BlendLength;
        var weight = left * left;
        for (var bones = track.BlendBones; bones != 0; bones &= bones - 1)
        {
            var bone = BitOperations.TrailingZeroCount(bones);
            for (var channel = Channel.X; channel <= Channel.Follow; channel++)
            {
                var i = Rig.Index(bone, channel);
                var gap = track.BlendFrom[i] - pose[i];
                if (MathF.Abs(gap) > 180 && rig.IsAngle(bone, channel))
                    gap = MathF.IEEERemainder(gap, 360);
                pose[i] += gap * weight;
            }
        }
    }
}
