namespace Harnvale.Desktop;

/// <summary>
/// A mark in what the graphics library has been handed, which tells without waiting whether it has drawn that far. The
/// library may draw on threads of its own, or a card may, while the game works on the next frame.
/// </summary>
internal sealed unsafe class DrawnMark
{
    private const uint AllCommandsDone = 0x9117;
    private const uint NotYet = 0x911B;

    private readonly delegate* unmanaged<void> flush;
    private readonly delegate* unmanaged<uint, uint, nint> place;
    private readonly delegate* unmanaged<nint, uint, ulong, uint> wait;
    private readonly delegate* unmanaged<nint, void> remove;
    private nint mark;

    /// <summary>Needs the window's context to be current.</summary>
    public DrawnMark()
    {
        flush = (delegate* unmanaged<void>)Sdl.GetGlFunction("glFlush");
        place = (delegate* unmanaged<uint, uint, nint>)Sdl.GetGlFunction("glFenceSync");
        wait = (delegate* unmanaged<nint, uint, ulong, uint>)Sdl.GetGlFunction("glClientWaitSync");
        remove = (delegate* unmanaged<nint, void>)Sdl.GetGlFunction("glDeleteSync");
    }

    /// <summary>Whether the library can tell; without it, what is handed over counts as drawn.</summary>
    private bool CanTell => place != null && wait != null && remove != null;

    /// <summary>Marks the end of what was handed over so far, and lets the library start drawing it now.</summary>
    public void Place()
    {
        Clear();
        if (CanTell)
            mark = place(AllCommandsDone, 0);
        if (flush != null)
            flush();
    }

    /// <summary>Whether everything before the mark is drawn. A library that fails to tell counts as done, so no frame waits for ever.</summary>
    public bool IsDrawn => mark == 0 || wait(mark, 0, 0) != NotYet;

    public void Clear()
    {
        if (mark != 0)
            remove(mark);
        mark = 0;
    }
}
