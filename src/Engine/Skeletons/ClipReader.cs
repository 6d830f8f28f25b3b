/*
 * Builds playable clips and the rest pose of a rig from written text. The constructor merges all
 * files into name tables, and ReadAll and ReadRest work from those. For a clip, control runs from
 * Read through Compose, ReadPose and ReadBone, which gather keys in a Draft. Compose calls itself
 * for the blocks a row contains and lays their drafts under the row's own keys. Parsing steps
 * report bad text as FormatException, and Read adds the file and clip name to it.
 */
using System.Globalization;

namespace Harnvale.Engine;

/// <summary>Turns the written poses, blocks and clips of a figure's clip files into clips for its rig.</summary>
internal sealed class ClipReader
{
    /// <summary>
    /// Bounds the recursion of Compose and of ReadPose, so a block or pose that contains itself
    /// ends in an error instead of a stack overflow.
    /// </summary>
    private const int DeepestNesting = 12;
    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    private readonly Rig rig;
    private readonly Dictionary<string, string> poses = [];
    private readonly Dictionary<string, (string File, ClipFile.ClipRow Row)> rows = [];
    /// <summary>
    /// Names from Clips only. Blocks share the rows table so that clips can contain them, but they
    /// are not read as clips themselves.
    /// </summary>
    private readonly HashSet<string> playable = [];

    public ClipReader(Rig rig, IEnumerable<(string Name, ClipFile File)> files)
    {
        this.rig = rig;
        foreach (var (fileName, file) in files)
        {
            foreach (var (name, pose) in file.Poses)
                poses[name] = pose;
            // Clips come after blocks, so within one file a clip replaces a block of the same
            // name. Later files replace both.
            foreach (var (name, row) in file.Blocks.Concat(file.Clips))
                rows[name] = (fileName, row);
            playable.UnionWith(file.Clips.Keys);
        }
    }

    /// <summary>
    /// Lazy: a clip is parsed, and its errors thrown, only when the caller enumerates that far.
    /// </summary>
    public IEnumerable<Clip> ReadAll() => playable.Select(Read);

    /// <summary>The pose named "rest", which a figure takes wherever no clip moves it.</summary>
    public float[] ReadRest()
    {
        var rest = new float[rig.Bones.Length * Rig.Channels];
        // The array starts at zero, and a scale of zero would flatten the bone to nothing.
        for (var bone = 0; bone < rig.Bones.Length; bone++)
            rest[Rig.Index(bone, Channel.ScaleX)] = rest[Rig.Index(bone, Channel.ScaleY)] = 1;
        var draft = new Draft();
        // Without a "rest" pose the empty text holds no statements, so the bones keep zeros and a
        // scale of 1.
        ReadPose(poses.GetValueOrDefault("rest", ""), default, draft, 0);
        // Every key was written at time 0, so each channel holds exactly one. Slot keys and events
        // in the pose are not used.
        foreach (var (channel, keys) in draft.Channels)
            rest[channel] = keys[0].Value;
        return rest;
    }

    private Clip Read(string name)
    {
        var (file, row) = rows[name];
        try
        {
            // Only the clip's own row decides its length and whether it repeats; the Cycle of a
            // contained block has no effect.
            var draft = Compose(name, 0);
            return new Clip(
                name,
                row.Length,
                [.. draft.Channels.Select(keys => new Curve(keys.Key, [.. keys.Value.Values], row.Cycle ? row.Length : 0))],
                [.. draft.SlotKeys.OrderBy(key => key.Time)],
                [.. draft.Events.OrderBy(moment => moment.Time)]);
        }
        catch (FormatException problem)
        {
            // The file is the one that holds the clip, even when the faulty text sits in a block
            // from another file.
            throw new ContentException($"figures/clips/{file}.json", $"in \"{name}\": {problem.Message}");
        }
    }

    private Draft Compose(string name, int depth)
    {
        if (depth > DeepestNesting || !rows.TryGetValue(name, out var found))
            throw new FormatException($"the block \"{name}\" is unknown or contains itself");
        var row = found.Row;
        if (row.Length <= 0)
            throw new FormatException($"\"{name}\" needs a length");
        var whole = new Draft();
        // Compose runs before the division, so by then the block is known to exist and to have a
        // length above zero. A block of length 2 in a row of length 4 gets pace 2, and its key at
        // 1.5 lands at 3.
        foreach (var block in row.With)
            whole.Overlay(Compose(block, depth + 1), row.Length / rows[block].Row.Length);
        // The row's own keys are gathered apart, so that Overlay replaces a block's whole channel
        // instead of mixing both sets of keys in it.
        var own = new Draft();
        foreach (var key in row.Keys)
        {
            // Only the first colon splits. "0.5 in: arm 30" gives the time 0.5, the ease "in" and
            // the body "arm 30".
            if (key.Split(':', 2) is not [var head, var body] || head.Split(' ', Tidy) is not { Length: 1 or 2 } words)
                throw new FormatException($"\"{key}\" does not start with a time and a colon");
            var ease = KeyEase.Smooth;
            if (words.Length == 2 && !Enum.TryParse(words[1], ignoreCase: true, out ease))
                throw new FormatException($"\"{words[1]}\" is not an ease");
            // The value 0 is a placeholder; ReadBone copies this key and fills in the value for
            // each channel.
            var at = new CurveKey(Number(words[0]), 0, ease);
            if (at.Time < 0 || at.Time > row.Length)
                throw new FormatException($"\"{key}\" lies outside the clip");
            ReadPose(body, at, own, 0);
        }
        whole.Overlay(own, 1);
        return whole;
    }

    private void ReadPose(string text, CurveKey at, Draft draft, int depth)
    {
        foreach (var statement in text.Split(';', Tidy))
        {
            var words = statement.Split(' ', Tidy);
            // The order of these tests decides what a statement is: "!" marks an event, one "=" a
            // slot key, several words a bone, and a single word another pose. Empty statements are
            // already dropped, so the first character exists.
            if (statement[0] == '!')
                draft.Events.Add(ReadEvent(words, at.Time));
            else if (statement.Split('=') is [var slot, var attachment])
                draft.SlotKeys.Add(new SlotKey(at.Time, Known(rig.FindSlot(slot), slot), attachment == "*" ? null : attachment));
            else if (words.Length > 1)
                ReadBone(words, at, draft);
            else if (depth < DeepestNesting && poses.TryGetValue(statement, out var pose))
                ReadPose(pose, at, draft, depth + 1);
            else
                throw new FormatException($"the pose \"{statement}\" is unknown or contains itself");
        }
    }

    private void ReadBone(string[] words, CurveKey at, Draft draft)
    {
        var target = words[0].Split('.');
        var bone = Known(rig.FindBone(target[0]), target[0]);
        // The suffix and the count of numbers choose the channels: "arm 30" turns, "arm 3 -2"
        // moves, "arm 3 -2 30" does both, and "arm.scale 1 2" scales.
        Channel[] channels = (target.ElementAtOrDefault(1), words.Length - 1) switch
        {
            (null, 1) => [Channel.Rotation],
            (null, 2) => [Channel.X, Channel.Y],
            (null, 3) => [Channel.X, Channel.Y, Channel.Rotation],
            ("scale", 2) => [Channel.ScaleX, Channel.ScaleY],
            ("follow", 1) => [Channel.Follow],
            _ => throw new FormatException($"\"{string.Join(' ', words)}\" does not place a bone"),
        };
        for (var i = 0; i < channels.Length; i++)
        {
            var index = Rig.Index(bone, channels[i]);
            draft.Channels.TryAdd(index, []);
            // A later statement at the same time overwrites an earlier one, so a key can name a
            // pose and then adjust single bones. Measure fits distances to this rig.
            draft.Channels[index][at.Time] = at with { Value = Number(words[i + 1]) * rig.Measure(bone, channels[i]) };
        }
    }

    /// <summary>
    /// "!step left 0.5" gives the name "step", the text "left" and the number 0.5. Left out, the
    /// last two become "" and 0.
    /// </summary>
    private static ClipEvent ReadEvent(string[] words, float time) =>
        new(time, words[0][1..], words.ElementAtOrDefault(1) ?? "", words.Length > 2 ? Number(words[2]) : 0);

    private static int Known(int index, string name) => index >= 0 ? index : throw new FormatException($"the rig has no \"{name}\"");

    /// <summary>
    /// The invariant culture makes "0.5" read the same whatever the system's decimal sign.
    /// </summary>
    private static float Number(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new FormatException($"\"{word}\" is not a number");

    /// <summary>The keys of a clip while it is being put together.</summary>
    private sealed class Draft
    {
        /// <summary>
        /// By pose index, then by time. The sorted list hands Curve its keys in the time order it
        /// requires.
        /// </summary>
        public Dictionary<int, SortedList<float, CurveKey>> Channels { get; } = [];
        public List<SlotKey> SlotKeys { get; } = [];
        public List<ClipEvent> Events { get; } = [];

        /// <summary>
        /// Replaces whole channels, slots and event names that the top draft also has, and leaves
        /// the others as they were. Times are multiplied by the pace.
        /// </summary>
        public void Overlay(Draft top, float pace)
        {
            foreach (var (channel, keys) in top.Channels)
                Channels[channel] = new(keys.Values.ToDictionary(key => key.Time * pace, key => key with { Time = key.Time * pace }));
            // Old keys go before the new ones are added, so several top keys for one slot all
            // survive.
            SlotKeys.RemoveAll(old => top.SlotKeys.Exists(key => key.Slot == old.Slot));
            SlotKeys.AddRange(top.SlotKeys.Select(key => key with { Time = key.Time * pace }));
            Events.RemoveAll(old => top.Events.Exists(moment => moment.Name == old.Name));
            Events.AddRange(top.Events.Select(moment => moment with { Time = moment.Time * pace }));
        }
    }
}
