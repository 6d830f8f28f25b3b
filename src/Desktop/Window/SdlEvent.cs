using System.Runtime.InteropServices;

namespace Harnvale.Desktop;

internal enum SdlEventType : uint
{
    Quit = 0x100,
    Window = 0x200,
    KeyDown = 0x300,
    KeyUp = 0x301,
    Text = 0x303,
    MouseMotion = 0x400,
    MouseDown = 0x401,
    MouseUp = 0x402,
    Wheel = 0x403,
}

internal enum SdlWindowChange : byte { Minimised = 7, Maximised = 8, Restored = 9, Closed = 14 }

/// <summary>SDL's event union. Which fields mean something depends on the type.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal unsafe struct SdlEvent
{
    [FieldOffset(0)] public SdlEventType Type;
    [FieldOffset(12)] public SdlWindowChange WindowChange;
    [FieldOffset(13)] public byte IsRepeat;
    [FieldOffset(16)] public int ScanCode;
    [FieldOffset(20)] public int KeyCode;
    [FieldOffset(16)] public byte MouseButton;
    [FieldOffset(20)] public int MouseX;
    [FieldOffset(24)] public int MouseY;
    [FieldOffset(28)] public float WheelX;
    [FieldOffset(32)] public float WheelY;
    [FieldOffset(12)] private fixed byte text[32];

    public string ReadText()
    {
        fixed (byte* start = text)
            return Marshal.PtrToStringUTF8((nint)start) ?? "";
    }
}
