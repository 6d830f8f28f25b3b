namespace Harnvale.Desktop;

/// <summary>
/// A GL fence (a sync object) placed after what the graphics library has been handed, which tells without waiting whether
/// it has drawn that far. The library may draw on threads of its own, or a card may, while the game works on the next frame.
/// </summary>
internal sealed unsafe class GlFence
{
    private const uint GL_SYNC_GPU_COMMANDS_COMPLETE = 0x9117;
    private const uint GL_TIMEOUT_EXPIRED = 0x911B;

    private readonly delegate* unmanaged<void> glFlush;
    private readonly delegate* unmanaged<uint, uint, nint> glFenceSync;
    private readonly delegate* unmanaged<nint, uint, ulong, uint> glClientWaitSync;
    private readonly delegate* unmanaged<nint, void> glDeleteSync;
    private nint sync;

    /// <summary>Needs the window's context to be current.</summary>
    public GlFence()
    {
        glFlush = (delegate* unmanaged<void>)Sdl.GetGlFunction("glFlush");
        glFenceSync = (delegate* unmanaged<uint, uint, nint>)Sdl.GetGlFunction("glFenceSync");
        glClientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)Sdl.GetGlFunction("glClientWaitSync");
        glDeleteSync = (delegate* unmanaged<nint, void>)Sdl.GetGlFunction("glDeleteSync");
    }

    /// <summary>Whether the library has fences; without them, what is handed over counts as drawn.</summary>
    private bool HasFences => glFenceSync != null && glClientWaitSync != null && glDeleteSync != null;

    /// <summary>Places the fence after what was handed over so far, and flushes, so that the library starts drawing it now.</summary>
    public void Insert()
    {
        Delete();
        if (HasFences)
            sync = glFenceSync(GL_SYNC_GPU_COMMANDS_COMPLETE, 0);
        if (glFlush != null)
            glFlush();
    }

    /// <summary>
    /// Whether everything before the fence is drawn, asked with a timeout of nothing. A library that fails to tell counts as
    /// signalled, so no frame waits for ever.
    /// </summary>
    public bool IsSignalled => sync == 0 || glClientWaitSync(sync, 0, 0) != GL_TIMEOUT_EXPIRED;

    public void Delete()
    {
        if (sync != 0)
            glDeleteSync(sync);
        sync = 0;
    }
}
