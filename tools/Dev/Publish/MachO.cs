using System.Buffers.Binary;
using System.Text;

namespace Harnvale.Dev;

/// <summary>
/// What a Mac program or library says of itself in its header: the processors it was built for and the libraries it
/// asks the loader for. A universal file holds one such header for each processor.
/// </summary>
/// <param name="Signed">The processors whose part carries a code signature, without which Apple silicon runs nothing.</param>
public sealed record MachO(IReadOnlyDictionary<string, IReadOnlyList<string>> Loads, IReadOnlySet<string> Signed)
{
    private const uint CodeSignature = 0x1d;

    private const uint Thin64 = 0xfeedfacf;
    private const uint Universal = 0xcafebabe;
    private const uint Universal64 = 0xcafebabf;

    private static readonly Dictionary<uint, string> Processors = new() { [0x01000007] = "x86_64", [0x0100000c] = "arm64" };

    /// <summary>Load commands that name a library: load, weak, re-export, lazy and upward.</summary>
    private static readonly HashSet<uint> LibraryCommands = [0xc, 0x80000018, 0x8000001f, 0x20, 0x80000023];

    /// <summary>None for a file that is no 64-bit Mach-O file.</summary>
    public static MachO? Read(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length < 32)
            return null;
        var loads = new Dictionary<string, IReadOnlyList<string>>();
        var signed = new HashSet<string>();
        void Take(int start)
        {
            var processor = ProcessorOf(bytes, start);
            var (libraries, isSigned) = CommandsOf(bytes, start);
            loads[processor] = libraries;
            if (isSigned)
                signed.Add(processor);
        }
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes) == Thin64)
        {
            Take(0);
            return new MachO(loads, signed);
        }
        var magic = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        if (magic is not (Universal or Universal64))
            return null;
        var wide = magic == Universal64;
        var count = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var entry = bytes.AsSpan(8 + (i * (wide ? 32 : 20)));
            var offset = wide ? (int)BinaryPrimitives.ReadUInt64BigEndian(entry[8..]) : (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(offset)) == Thin64)
                Take(offset);
        }
        return new MachO(loads, signed);
    }

    private static string ProcessorOf(byte[] bytes, int start)
    {
        var code = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(start + 4));
        return Processors.GetValueOrDefault(code, $"0x{code:x}");
    }

    private static (List<string> Libraries, bool IsSigned) CommandsOf(byte[] bytes, int start)
    {
        var isSigned = false;
        var commands = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(start + 16));
        var libraries = new List<string>();
        var at = start + 32;
        for (var i = 0; i < commands; i++)
        {
            var command = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at));
            var size = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4));
            isSigned |= command == CodeSignature;
            if (LibraryCommands.Contains(command))
            {
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 8));
                var name = bytes.AsSpan(at + nameAt, size - nameAt);
                libraries.Add(Encoding.UTF8.GetString(name.IndexOf((byte)0) is var end and >= 0 ? name[..end] : name));
            }
            at += size;
        }
        return (libraries, isSigned);
    }
}
