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
    // Magic numbers, processor types and load commands as <mach-o/loader.h> and <mach-o/fat.h> name them.
    private const uint MH_MAGIC_64 = 0xfeedfacf;
    private const uint FAT_MAGIC = 0xcafebabe;
    private const uint FAT_MAGIC_64 = 0xcafebabf;
    private const uint CPU_TYPE_X86_64 = 0x01000007;
    private const uint CPU_TYPE_ARM64 = 0x0100000c;
    private const uint LC_REQ_DYLD = 0x80000000;
    private const uint LC_LOAD_DYLIB = 0xc;
    private const uint LC_LOAD_WEAK_DYLIB = 0x18 | LC_REQ_DYLD;
    private const uint LC_REEXPORT_DYLIB = 0x1f | LC_REQ_DYLD;
    private const uint LC_LAZY_LOAD_DYLIB = 0x20;
    private const uint LC_LOAD_UPWARD_DYLIB = 0x23 | LC_REQ_DYLD;
    private const uint LC_CODE_SIGNATURE = 0x1d;

    private static readonly Dictionary<uint, string> Processors = new() { [CPU_TYPE_X86_64] = "x86_64", [CPU_TYPE_ARM64] = "arm64" };

    /// <summary>Load commands that name a library.</summary>
    private static readonly HashSet<uint> LibraryCommands =
        [LC_LOAD_DYLIB, LC_LOAD_WEAK_DYLIB, LC_REEXPORT_DYLIB, LC_LAZY_LOAD_DYLIB, LC_LOAD_UPWARD_DYLIB];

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
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes) == MH_MAGIC_64)
        {
            Take(0);
            return new MachO(loads, signed);
        }
        var magic = BinaryPrimitives.ReadUInt32BigEndian(bytes);
        if (magic is not (FAT_MAGIC or FAT_MAGIC_64))
            return null;
        var wide = magic == FAT_MAGIC_64;
        var count = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var entry = bytes.AsSpan(8 + (i * (wide ? 32 : 20)));
            var offset = wide ? (int)BinaryPrimitives.ReadUInt64BigEndian(entry[8..]) : (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            if (BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(offset)) == MH_MAGIC_64)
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
            isSigned |= command == LC_CODE_SIGNATURE;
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
