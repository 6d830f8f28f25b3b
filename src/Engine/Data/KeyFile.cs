using System.Security.Cryptography;
using System.Text;

namespace Harnvale.Engine;

/// <summary>
/// Files that hold one key, kept as <see cref="SafeFile"/>s: the key's line, then a checksum of it. A key that no longer matches
/// its checksum, such as one with a digit changed, is damaged, and its copy is used. A file with the key alone, as the game
/// wrote them before, is taken as it is and written again with a checksum.
/// </summary>
public static class KeyFile
{
    private const int ChecksumBytes = 8;

    public static T? Read<T>(string name, Func<string, T> parse) where T : class
    {
        var seen = new List<(string Line, T Key, bool Checked)>();
        var key = SafeFile.Read(name, text =>
        {
            var lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            if (lines.Length is 0 or > 2)
                throw new InvalidDataException("A key file holds a key and its checksum.");
            if (lines.Length == 2 && lines[1] != ChecksumOf(lines[0]))
                throw new InvalidDataException("The key does not match its checksum.");
            var parsed = parse(lines[0]);
            seen.Add((lines[0], parsed, lines.Length == 2));
            return parsed;
        });
        if (key == null)
            return null;
        // A copy that proves itself beats one that cannot: a key without its checksum that differs from a checked copy was
        // changed since, and the checked one is taken.
        var chosen = seen.Find(copy => copy.Checked) is { Line: not null } proven && proven.Line != seen[0].Line ? proven : seen[0];
        if (chosen.Line != seen[0].Line)
            Log.Warning($"[{name}] The key without a checksum differs from its checked copy, which is taken.");
        // The file's own key is bad: both copies get the good one at once, or the bad one would become the copy.
        if (chosen.Line != seen[0].Line)
            SafeFile.Mend(name, Text(chosen.Line));
        // Both copies are read; until both carry a checksum, the file is written again, and the copy follows at the next read.
        else if (seen.Exists(copy => !copy.Checked))
            Write(name, chosen.Line);
        return chosen.Key;
    }

    public static void Write(string name, string key) => SafeFile.Write(name, Text(key));

    private static string Text(string key) => $"{key}\n{ChecksumOf(key)}\n";

    private static string ChecksumOf(string key) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)).AsSpan(0, ChecksumBytes));
}
