namespace Harnvale.Engine;

// Playing, queueing and events. None of this needs a pose, so it costs the same on screen and off.
public sealed partial class Skeleton
{
    private const int TrackCount = 2;

    private readonly Track[] tracks = [new(), new()];
    private readonly Stack<TrackEntry> spareEntries = new();

    /// <summary>Raised once each time a track crosses an event of its clip.</summary>
    public event Action<TrackEntry, ClipEvent>? Event;

    /// <summary>Raised when a clip reaches its end, and at the end of every turn of a loop.</summary>
    public event Action<TrackEntry>? Completed;

    /// <summary>Multiplies the speed of both tracks.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Seconds over which one clip gives way to the next.</summary>
    public float BlendTime { get; set; } = 0.12f;

    /// <summary>What a track plays (0 the body, 1 the layer over it). A finished entry stays current.</summary>
    public TrackEntry? Current(int track) => tracks[track].Entry;

    /// <summary>Starts a clip from its beginning and drops whatever was queued.</summary>
    public TrackEntry Play(int track, string clip, bool loop) => Play(track, Figure.GetClip(clip), loop);

    public TrackEntry Play(int track, Clip clip, bool loop)
    {
        var entry = NewEntry(track, clip, loop);
        Switch(track, entry, BlendTime);
        return entry;
    }

    /// <summary>Plays a clip after the last one on the track: at its end, or <paramref name="delay"/> seconds after its start.</summary>
    public TrackEntry Queue(int track, string clip, bool loop, float delay = 0)
    {
        if (Current(track) is not { } last)
            return Play(track, clip, loop);
        while (last.Next != null)
            last = last.Next;
        var length = last.AnimationEnd;
        var end = last.Loop && length > 0 ? (MathF.Floor(last.TrackTime / length) + 1) * length : length;
        last.Next = NewEntry(track, Figure.GetClip(clip), loop);
        last.Next.StartsAt = MathF.Max(delay > 0 ? delay : end, last.TrackTime);
        return last.Next;
    }

    /// <summary>Lets go of the track's bones gradually and then empties it. A fade that is under way carries on.</summary>
    public void FadeOut(int track, float seconds)
    {
        if (Current(track) is { } entry && entry.Clip != Clip.Empty)
            Switch(track, NewEntry(track, Clip.Empty, loop: false), seconds);
    }

    public void ClearTrack(int track)
    {
        if (Current(track) != null)
            Switch(track, null, BlendTime);
    }

    public void ClearTracks()
    {
        for (var track = 0; track < TrackCount; track++)
            ClearTrack(track);
    }

    /// <summary>Moves both tracks on and fires their events. The scene calls this every frame.</summary>
    public void Advance(float seconds)
    {
        if (seconds <= 0)
            return;
        isFresh = false;
        for (var track = 0; track < TrackCount; track++)
            AdvanceTrack(track, seconds * Speed);

        // Only now, so that an event's handler finds the bones where the last frame showed them.
        DropOverrides();
    }

    private void AdvanceTrack(int index, float seconds)
    {
        var track = tracks[index];
        track.BlendLeft -= seconds;
        if (track.Entry is not { } entry)
            return;
        entry.Run(seconds);
        isPosed = false;
        if (!FireEvents(track, entry))
            return;
        if (entry.Next is { } next && entry.TrackTime >= next.StartsAt)
        {
            next.Run(entry.Speed > 0 ? (entry.TrackTime - next.StartsAt) / entry.Speed : 0);
            entry.Next = null;
            Switch(index, next, BlendTime);
        }
        else if (entry.Clip == Clip.Empty && track.BlendLeft <= 0)
        {
            Switch(index, null, 0);
        }
    }

    /// <returns>False when a handler put something else on the track.</returns>
    private bool FireEvents(Track track, TrackEntry entry)
    {
        var (from, to, length, changes) = (entry.FiredUntil, entry.TrackTime, entry.AnimationEnd, track.Changes);
        entry.FiredUntil = to;
        if (length <= 0)
            return true;
        var lastTurn = entry.Loop ? (int)(to / length) : 0;
        for (var turn = entry.Loop ? (int)(MathF.Max(from, 0) / length) : 0; turn <= lastTurn; turn++)
        {
            foreach (var moment in entry.Clip.Moments)
            {
                var time = (turn * length) + moment.Time;
                if (time > from && time <= to)
                    Event?.Invoke(entry, moment);
                if (track.Changes != changes)
                    return false;
            }
            var end = (turn + 1) * length;
            if (end > from && end <= to)
                Completed?.Invoke(entry);
            if (track.Changes != changes)
                return false;
        }
        return true;
    }

    private TrackEntry NewEntry(int track, Clip clip, bool loop)
    {
        var entry = spareEntries.TryPop(out var spare) ? spare : new TrackEntry();
        entry.Reset(track, clip, loop);
        return entry;
    }

    private void Switch(int index, TrackEntry? entry, float blendTime)
    {
        var track = tracks[index];
        BeginBlend(index, entry, blendTime);
        for (var old = track.Entry; old != null; old = old.Next)
            spareEntries.Push(old);
        track.Entry = entry;
        track.Changes++;
        isPosed = false;
        ForgetStill();
    }

    private sealed class Track
    {
        public TrackEntry? Entry { get; set; }
        public int Changes { get; set; }

        /// <summary>The pose that was showing when the entry began, and the bones that still lean towards it.</summary>
        public float[] BlendFrom { get; set; } = [];
        public ulong BlendBones { get; set; }
        public float BlendLength { get; set; }
        public float BlendLeft { get; set; }
    }
}
