/*
 * Builds tiny Mach-O and PE files byte by byte, with headers and no runnable code, and checks what
 * MachO.Read and LayoutCheck report of them. Slice makes a Mach-O file for one processor,
 * Universal wraps several of those in one file, and the Windows test pokes a PE header into an
 * empty array. The two package tests lay out a whole package in the scratch folder before calling
 * LayoutCheck.Check, then compare its complete list of problems, so any file left out of the
 * layout could add a problem of its own.
 */
using System.Buffers.Binary;
using System.Text;

namespace Harnvale.Tests;

/// <summary>
/// The look over the packages that needs no run: what a Mac bundle's Mach-O files are built for and ask for, which no
/// machine here can run, and what the Windows program is.
/// </summary>
public sealed class PackageLayoutTests : IDisposable
{
    /// <summary>
    /// Mach-O processor codes, which the reader is expected to name x86_64 and arm64; the 01 in the
    /// top byte marks a 64-bit processor.
    /// </summary>
    private const uint Intel = 0x01000007;
    private const uint Arm = 0x0100000c;

    /// <summary>
    /// xUnit makes a new instance for each test case, each InlineData row included, so no case sees
    /// files another wrote through this field.
    /// </summary>
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AHeaderTellsItsProcessorsAndTheLibrariesItAsksFor()
    {
        var thin = Write("thin", Slice(Arm, "@rpath/libSkiaSharp.dylib", "/usr/lib/libSystem.B.dylib"));
        var universal = Write("universal", Universal(Slice(Intel, "/usr/lib/libc++.1.dylib"), Slice(Arm)));
        Assert.Equal(["@rpath/libSkiaSharp.dylib", "/usr/lib/libSystem.B.dylib"], MachO.Read(thin)!.Loads["arm64"]);
        // Sorted, so the order of the slices in the file, Intel first, does not matter.
        Assert.Equal(["arm64", "x86_64"], MachO.Read(universal)!.Loads.Keys.Order());
        Assert.Equal(["/usr/lib/libc++.1.dylib"], MachO.Read(universal)!.Loads["x86_64"]);
        Assert.Empty(MachO.Read(thin)!.Signed);
        // At 50 bytes the script is longer than the 32 of a header, so its length alone cannot
        // explain the null.
        Assert.Null(MachO.Read(Write("script", Encoding.ASCII.GetBytes("#!/bin/sh\nexec true\n# padding to a header's length"))));
    }

    [Fact]
    public void ABundleWithALibraryOfTheWrongProcessorOrOneItLacksIsRefused()
    {
        var platform = Platform.All.Single(platform => platform.Runtime == "osx-arm64");
        var contents = Path.Combine(folder.Path, "Harnvale.app", "Contents");
        var macOS = Directory.CreateDirectory(Path.Combine(contents, "MacOS")).FullName;
        Directory.CreateDirectory(Path.Combine(contents, "Resources", "content"));
        File.WriteAllText(Path.Combine(contents, "Resources", "content", "settings.json"), "{}");
        File.WriteAllText(Path.Combine(contents, "Resources", "Harnvale.icns"), "icns");
        File.WriteAllText(Path.Combine(contents, "Info.plist"), """
            <?xml version="1.0" encoding="UTF-8"?>
            <plist version="1.0"><dict>
              <key>CFBundleExecutable</key><string>Harnvale</string><key>CFBundleIconFile</key><string>Harnvale.icns</string>
              <key>CFBundlePackageType</key><string>APPL</string><key>CFBundleIdentifier</key><string>game.harnvale</string>
              <key>CFBundleShortVersionString</key><string>1.0.0</string>
            </dict></plist>
            """);
        // libsound.dylib is named here by a longer path than it has on disk, beside the program,
        // and is not expected among the missing; libgone.dylib is never written.
        File.WriteAllText(Path.Combine(macOS, "Harnvale.Desktop.deps.json"), """
            {"targets": {"net10.0/osx-arm64": {"Sound/1.0": {"native": {"runtimes/osx/native/libsound.dylib": {}, "libgone.dylib": {}}}}}}
            """);
        File.WriteAllBytes(Path.Combine(macOS, "Harnvale"), Slice(Arm, "@rpath/libsound.dylib", "@rpath/libelsewhere.dylib"));
        // Set after the bytes are written, as the mode leaves out the right to write; Windows has
        // no such modes and the call would throw there.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Path.Combine(macOS, "Harnvale"), UnixFileMode.UserRead | UnixFileMode.UserExecute);
        File.WriteAllBytes(Path.Combine(macOS, "libsound.dylib"), Slice(Intel, "/usr/lib/libSystem.B.dylib"));

        var (problems, _) = LayoutCheck.Check(platform, folder.Path);
        string[] expected =
        [
            "libgone.dylib is named but missing",
            "Harnvale asks for @rpath/libelsewhere.dylib, which the bundle does not hold",
            "libsound.dylib is built for x86_64, not arm64",
            "Harnvale carries no signature, so Apple silicon would not run it",
        ];
        // Both sides are sorted, so the order of the problems is free, but one too many, one too
        // few or a changed word fails.
        Assert.Equal(expected.Order(), problems.Order());
    }

    // Opened from the desktop, a console program gets a console window beside the game's.
    [Theory]
    [InlineData(2, null)]
    [InlineData(3, "Harnvale.exe is a console program, which opens a console window beside the game")]
    [InlineData(1, "Harnvale.exe is not a windowed Windows program")]
    public void TheWindowsGameMustBeAWindowedProgram(int subsystem, string? problem)
    {
        var platform = Platform.All.Single(platform => platform.Runtime == "win-x64");
        Directory.CreateDirectory(Path.Combine(folder.Path, "content"));
        File.WriteAllText(Path.Combine(folder.Path, "content", "settings.json"), "{}");
        File.WriteAllText(Path.Combine(folder.Path, "Harnvale.Desktop.deps.json"), """{"targets": {}}""");
        var program = new byte[512];
        "MZ"u8.CopyTo(program);
        // The four bytes at 0x3c say where the PE signature starts. The optional header follows 24
        // bytes after that, 4 of signature and 20 of file header, and holds the subsystem at its
        // byte 68: 128 + 24 + 68 = 220, well inside the 512.
        BinaryPrimitives.WriteInt32LittleEndian(program.AsSpan(0x3c), 0x80);
        "PE\0\0"u8.CopyTo(program.AsSpan(0x80));
        BinaryPrimitives.WriteUInt16LittleEndian(program.AsSpan(0x80 + 24), 0x20b);
        BinaryPrimitives.WriteUInt16LittleEndian(program.AsSpan(0x80 + 24 + 68), (ushort)subsystem);
        File.WriteAllBytes(Path.Combine(folder.Path, "Harnvale.exe"), program);

        var (problems, _) = LayoutCheck.Check(platform, folder.Path);
        Assert.Equal(problem == null ? [] : [problem], problems);
        Assert.Equal(subsystem, LayoutCheck.Subsystem(Path.Combine(folder.Path, "Harnvale.exe")));
        // These 64 characters start as a program does and just reach the end of the field at 0x3c,
        // but the text there, read as an offset, points far past the end of the file.
        Assert.Null(LayoutCheck.Subsystem(Write("script", Encoding.ASCII.GetBytes("MZ, and then no header at all; MZ, and then no header at all; MZ"))));
    }

    private string Write(string name, byte[] bytes)
    {
        var file = Path.Combine(folder.Path, name);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    /// <summary>A 64-bit header with one load command for each library.</summary>
    private static byte[] Slice(uint processor, params string[] libraries)
    {
        var commands = libraries.Select(library =>
        {
            // The 24 fixed bytes, the name and its closing zero, rounded up to a multiple of 8 as
            // 64-bit load commands must be. A name of 25 bytes needs 50 and gets 56; one of 23
            // needs 48 and gets just that.
            var size = (24 + Encoding.UTF8.GetByteCount(library) + 1 + 7) / 8 * 8;
            var command = new byte[size];
            BinaryPrimitives.WriteUInt32LittleEndian(command, 0xc);
            BinaryPrimitives.WriteUInt32LittleEndian(command.AsSpan(4), (uint)size);
            // Where the name starts, counted from the start of the command; the versions and the
            // closing zero stay as the new array left them.
            BinaryPrimitives.WriteUInt32LittleEndian(command.AsSpan(8), 24);
            Encoding.UTF8.GetBytes(library, command.AsSpan(24));
            return command;
        }).ToList();
        var header = new byte[32];
        BinaryPrimitives.WriteUInt32LittleEndian(header, 0xfeedfacf);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(4), processor);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(12), 6);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(16), (uint)commands.Count);
        // The commands' total length without the header's 32 bytes; it must match what is appended
        // below.
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(20), (uint)commands.Sum(command => command.Length));
        return [.. header, .. commands.SelectMany(command => command)];
    }

    /// <summary>
    /// The table of a universal file is big-endian, while the slices inside it stay little-endian.
    /// </summary>
    private static byte[] Universal(params byte[][] slices)
    {
        const int Align = 4096;
        // The first page is kept free for the table, which is copied in last, once the offsets are
        // known; it has room for 204 slices.
        var output = new List<byte>(new byte[Align]);
        var table = new byte[8 + (20 * slices.Length)];
        BinaryPrimitives.WriteUInt32BigEndian(table, 0xcafebabe);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(4), (uint)slices.Length);
        foreach (var (index, slice) in slices.Index())
        {
            var entry = table.AsSpan(8 + (20 * index));
            // Taken from the slice's own header, so that the table and the slice cannot disagree.
            BinaryPrimitives.WriteUInt32BigEndian(entry, BinaryPrimitives.ReadUInt32LittleEndian(slice.AsSpan(4)));
            BinaryPrimitives.WriteUInt32BigEndian(entry[8..], (uint)output.Count);
            BinaryPrimitives.WriteUInt32BigEndian(entry[12..], (uint)slice.Length);
            output.AddRange(slice);
            // Brings the next slice to a page boundary: after one of 80 bytes at 4096 come 4016
            // zeros, and the next starts at 8192. A slice that fills its pages exactly gets a
            // whole empty page more, which keeps the alignment.
            output.AddRange(new byte[Align - (slice.Length % Align)]);
        }
        var bytes = output.ToArray();
        table.CopyTo(bytes, 0);
        return bytes;
    }
}
