using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Graphics;
using static Harnvale.Desktop.SdlWindowChange;

namespace Harnvale.Desktop;

/// <summary>The native window. It has no loop of its own: its owner takes the events, runs frames and asks it to show them.</summary>
public sealed class GameWindow : Xna.Game
{
    private static readonly string[] DisplayVariables = ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER"];

    private const string PlaceKey = "WindowPlace";
    private const string MaximisedKey = "WindowMaximised";

    /// <summary>Some desktops tell the frame only once the window shows; until then it is watched for this many frames.</summary>
    private const int FramesToSettle = 60;

    private readonly DrawList list = new();
    private Painter? painter;
    private GlFence? fence;
    private bool isInFlight;
    private WindowFrame placedWithin;
    private int framesToSettle;
    private ScreenArea? lastWindowed;

    private GameWindow(WindowSize size, bool waitForMonitor)
    {
        _ = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.Width,
            PreferredBackBufferHeight = size.Height,
            PreferredDepthStencilFormat = DepthFormat.Depth24,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = waitForMonitor,
        };
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Harnvale";
    }

    public bool IsMinimised { get; private set; }

    public Painter Painter => painter ??= new Painter(GraphicsDevice);

    /// <summary>The quads of the frame last shown.</summary>
    public DrawList Shown
    {
        get
        {
            FinishShowing();
            return list;
        }
    }

    /// <summary>Frames put on the screen so far.</summary>
    public long FramesShown { get; private set; }

    /// <summary>Processor time this thread has spent in the graphics library so far, handing frames over and putting them on the screen.</summary>
    public double GraphicsMilliseconds { get; private set; }

    /// <summary>Set where nobody could see a window: on Linux with no display named, or with SDL told to draw nowhere.</summary>
    public static bool HasNoScreen =>
        (OperatingSystem.IsLinux() && DisplayVariables.All(name => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name))))
        || Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") is "offscreen" or "dummy";

    /// <exception cref="NoWindowException">There is no display, or no OpenGL on it.</exception>
    public static GameWindow Open(LaunchOptions options)
    {
        Sdl.SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        // Looking for a display that is not there, the system's libraries would print complaints of their own.
        if (HasNoScreen || Sdl.InitSubSystem(Sdl.SDL_INIT_VIDEO) != 0 || Sdl.VideoDriver is "offscreen" or "dummy")
            throw new NoWindowException("There is no display to open a window on.");
        GameWindow window;
        try
        {
            window = new GameWindow(options.Size, waitForMonitor: options.Seed == null);
            window.RunOneFrame();
        }
        catch (Exception problem)
        {
            Log.Error(problem.ToString());
            throw new NoWindowException("OpenGL is not available on this display.");
        }
        Sdl.SetWindowMinimumSize(window.Window.Handle, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        if (options.FitsScreen)
            window.PlaceOnScreen();
        Sdl.ShowWindow(window.Window.Handle);
        if (options.FitsScreen && Prefs.GetBool(MaximisedKey))
            Sdl.MaximizeWindow(window.Window.Handle);
        if (options.Fullscreen)
            window.ToggleFullscreen();
        return window;
    }

    /// <summary>Hands what the player did since the last call to the game.</summary>
    public void TakeEvents()
    {
        while (Sdl.PollEvent(out var sent) != 0)
        {
            switch (sent)
            {
                case { Type: SdlEventType.SDL_QUIT } or { Type: SdlEventType.SDL_WINDOWEVENT, WindowChange: SDL_WINDOWEVENT_CLOSE }:
                    App.Quit();
                    break;
                case { Type: SdlEventType.SDL_WINDOWEVENT, WindowChange: >= SDL_WINDOWEVENT_MINIMIZED and <= SDL_WINDOWEVENT_RESTORED }:
                    SetMinimised(sent.WindowChange == SDL_WINDOWEVENT_MINIMIZED);
                    break;
                case { Type: SdlEventType.SDL_KEYDOWN, ScanCode: SdlInput.SDL_SCANCODE_F11, IsRepeat: 0 }:
                    ToggleFullscreen();
                    break;
                default:
                    SdlInput.Forward(sent);
                    break;
            }
        }
        FollowSize();
        FollowPlace();
    }

    /// <summary>Keeps the window's last place, size and maximised state for the next run.</summary>
    public void RememberPlace()
    {
        if (lastWindowed is { } area)
            Prefs.SetString(PlaceKey, area.ToString());
        Prefs.SetBool(MaximisedKey, (Sdl.GetWindowFlags(Window.Handle) & Sdl.SDL_WINDOW_MAXIMIZED) != 0);
    }

    /// <summary>
    /// Draws the stage as it is now. The frame is handed over and left to the graphics library, which draws it while the game
    /// works on the next one; it reaches the screen as soon as it is drawn (<see cref="ShowIfDrawn"/>), at the latest when
    /// the next is handed over.
    /// </summary>
    public void Show()
    {
        // The frame before goes to the screen as soon as it is drawn; these looks cost next to nothing.
        ShowIfDrawn();
        Renderer.Draw(list);
        ShowIfDrawn();
        Painter.Prepare(list, inHaste: true);
        FinishShowing();
        // Not the framework's whole frame: that would also tend the sound device, which belongs to another thread.
        if (!BeginDraw())
            return;
        // Putting new bakes on their pages is the game's own work, as it was while the quads were placed.
        Painter.SendBakes();
        var started = ThreadClock.Milliseconds;
        Painter.Submit(list);
        (fence ??= new GlFence()).Insert();
        GraphicsMilliseconds += ThreadClock.Milliseconds - started;
        isInFlight = true;
    }

    /// <summary>Shows whatever an action draws on the graphics device, at once.</summary>
    public void Show(Action draw)
    {
        FinishShowing();
        if (!BeginDraw())
            return;
        draw();
        Present();
    }

    /// <summary>Puts the frame handed over last on the screen, if the graphics library has drawn it.</summary>
    public void ShowIfDrawn()
    {
        if (isInFlight && fence!.IsSignalled)
            FinishShowing();
    }

    /// <summary>Puts the frame handed over last on the screen, waiting for the graphics library to finish it.</summary>
    public void FinishShowing()
    {
        if (!isInFlight)
            return;
        isInFlight = false;
        fence!.Delete();
        Present();
    }

    /// <summary>Draws the stage at full sharpness and saves what the window holds as a PNG.</summary>
    public void SaveShot(string file) => Png.Save(file, TakeShot(), Screen.Width, Screen.Height);

    /// <summary>Draws the stage at full sharpness and reads what the window holds, row by row from the top, red in the lowest byte.</summary>
    public uint[] TakeShot()
    {
        var pixels = new uint[Screen.Width * Screen.Height];
        Show(() =>
        {
            Renderer.Draw(list);
            Painter.Paint(list, inHaste: false);
            GraphicsDevice.GetBackBufferData(pixels);
        });
        return pixels;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // A frame still being drawn as the game quits is let go.
            isInFlight = false;
            fence?.Delete();
            painter?.Dispose();
            // The framework only queues a device's OpenGL context for deleting, and empties the queue in a loop of its own,
            // which this window does not run: every window's context stayed, with its textures and buffers, some 80 MB for a
            // wide window, until the process ended. So the device goes first, and its context with it, while the window and
            // the library are still up.
            GraphicsDevice?.Dispose();
            DeleteContexts(null);
        }
        base.Dispose(disposing);
    }

    // The framework's own way to empty that queue; the argument only names the class.
    [UnsafeAccessor(UnsafeAccessorKind.StaticMethod, Name = "DisposeContexts")]
    private static extern void DeleteContexts(GraphicsDevice? type);

    private void Present()
    {
        var started = ThreadClock.Milliseconds;
        EndDraw();
        GraphicsMilliseconds += ThreadClock.Milliseconds - started;
        FramesShown++;
    }

    private void SetMinimised(bool minimised)
    {
        if (minimised != IsMinimised)
            App.RaiseMinimised(IsMinimised = minimised);
    }

    private void ToggleFullscreen()
    {
        FinishShowing();
        var isFull = (Sdl.GetWindowFlags(Window.Handle) & Sdl.SDL_WINDOW_FULLSCREEN_DESKTOP) != 0;
        Sdl.SetWindowFullscreen(Window.Handle, isFull ? 0 : Sdl.SDL_WINDOW_FULLSCREEN_DESKTOP);
    }

    private void PlaceOnScreen()
    {
        var handle = Window.Handle;
        var screens = Enumerable.Range(0, Math.Max(0, Sdl.GetNumVideoDisplays()))
            .Select(display => Sdl.GetDisplayUsableBounds(display, out var free) == 0 ? free : default)
            .Where(free => free.Width > 0 && free.Height > 0)
            .ToList();
        if (screens.Count == 0)
            return;
        placedWithin = Sdl.GetWindowBordersSize(handle, out var top, out var left, out var bottom, out var right) == 0
            ? new WindowFrame(top, left, bottom, right)
            : WindowFrame.Usual;
        var area = ScreenArea.Read(Prefs.GetString(PlaceKey)) is { } last
            ? WindowPlacement.Restore(last, screens, placedWithin)
            : WindowPlacement.Fit(WindowSize.Usual, screens[Math.Clamp(Sdl.GetWindowDisplayIndex(handle), 0, screens.Count - 1)], placedWithin);
        Sdl.SetWindowSize(handle, area.Width, area.Height);
        Sdl.SetWindowPosition(handle, area.X, area.Y);
        framesToSettle = FramesToSettle;
    }

    private void FollowPlace()
    {
        var handle = Window.Handle;
        const uint NotWindowed = Sdl.SDL_WINDOW_FULLSCREEN | Sdl.SDL_WINDOW_MINIMIZED | Sdl.SDL_WINDOW_MAXIMIZED;
        var isWindowed = (Sdl.GetWindowFlags(handle) & NotWindowed) == 0;
        if (framesToSettle > 0 && --framesToSettle >= 0 && isWindowed
            && Sdl.GetWindowBordersSize(handle, out var top, out var left, out var bottom, out var right) == 0
            && new WindowFrame(top, left, bottom, right) != placedWithin)
        {
            PlaceOnScreen();
            framesToSettle = 0;
        }
        if (!isWindowed)
            return;
        Sdl.GetWindowPosition(handle, out var x, out var y);
        Sdl.GetWindowSize(handle, out var width, out var height);
        lastWindowed = new ScreenArea(x, y, width, height);
    }

    private void FollowSize()
    {
        Sdl.GetWindowSize(Window.Handle, out var width, out var height);
        if (width <= 0 || height <= 0)
            return;
        Screen.Resize(width, height);
        var surface = GraphicsDevice.PresentationParameters;
        if (surface.BackBufferWidth == width && surface.BackBufferHeight == height)
            return;
        // A frame drawn at the old size goes out as it is, before the surface changes under it.
        FinishShowing();
        (surface.BackBufferWidth, surface.BackBufferHeight) = (width, height);
        GraphicsDevice.Viewport = new Viewport(0, 0, width, height);
    }
}

public sealed class NoWindowException(string reason) : Exception(reason);
