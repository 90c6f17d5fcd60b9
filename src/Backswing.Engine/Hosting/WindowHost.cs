using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// Runs the scene in a real, resizable window with Raylib: the same frame loop as the headless
/// host, fed with measured real frame times. Each frame draws the 3D scene, then the overlay
/// painter on top. The host paces frames itself (to the scene's target frame rate, 60 when the
/// scene leaves it open), so it can tell the busy part of a frame from the wait; a VSyncCount
/// above 0 also has the driver wait for the display.
/// </summary>
public sealed class WindowHost : IDisposable
{
    const int DefaultFrameRate = 60;

    readonly ILog log;
    readonly long ticksPerSecond = Stopwatch.Frequency;
    long lastFrameStart;
    readonly FramePacer pacer = new();
    readonly WindowAbsence absence = new();
    bool disposed;
    bool vsync;
    Scene? boundScene;
    Action? boundRender;
    WindowPlacement? windowed;

    /// <summary>
    /// Opens the window at the size given, at the remembered place and full-screen state when a
    /// placement is given; throws WindowUnavailableException when there is no display to open it on.
    /// </summary>
    public WindowHost(int width, int height, ILog? log = null, string title = "Backswing", WindowPlacement? placement = null)
    {
        this.log = log ?? new ConsoleLog(false);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} is not a window size");
        if (DisplayProbe.WhyNoWindow() is { } reason) throw new WindowUnavailableException($"Cannot open a window: {reason}; try --headless");
        NativeMemoryTuning.RaiseMmapThreshold(this.log);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        DisplayProbe.LetGo();
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException("Cannot open a window (no display, or no OpenGL 3.3 driver); try --headless");
        // Escape belongs to the game (it pauses, or asks before quitting); the window closes only when asked to.
        Raylib.SetExitKey(KeyboardKey.Null);
        Renderer = new SceneRenderer(this.log);
        Pointer = new RaylibPointerSource(X11PressWatch.Open(this.log));
        if (placement != null) Restore(placement);
    }

    /// <summary>Shows the picture (RGBA bytes, rows from the top) as the window's icon, in the title bar and the task switcher.</summary>
    public unsafe void SetIcon(byte[] rgba, int side)
    {
        if (rgba.Length != side * side * 4) throw new ArgumentException($"{rgba.Length} bytes are no {side} x {side} RGBA picture", nameof(rgba));
        fixed (byte* pixels = rgba)
            Raylib.SetWindowIcon(new Image { Data = pixels, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }

    /// <summary>The window fills the screen (borderless, so switching is quick and the desktop keeps its resolution).</summary>
    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The window as it stands, to be remembered: in full screen, the windowed size and place it will go back to.</summary>
    public WindowPlacement Placement
    {
        get
        {
            if (IsFullScreen && windowed != null) return windowed with { FullScreen = true };
            var at = Raylib.GetWindowPosition();
            return new WindowPlacement(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y, false);
        }
    }

    /// <summary>
    /// Gives the window a new size and waits (a few empty frames, so the window system answers)
    /// until the picture has it; false when the desktop kept another size.
    /// </summary>
    public bool Resize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        for (var i = 0; i < 30; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            if (Raylib.GetRenderWidth() == width && Raylib.GetRenderHeight() == height) return true;
        }
        return false;
    }

    /// <summary>Switches between a window and the full screen (F11, Alt+Enter).</summary>
    public void ToggleFullScreen()
    {
        if (!IsFullScreen) windowed = Placement;
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Puts the window where it was left, as long as that place is still on one of the screens.</summary>
    void Restore(WindowPlacement placement)
    {
        FitOnTheScreen();
        if (placement is { X: { } x, Y: { } y } && OnAScreen(x, y, placement.Width))
            Raylib.SetWindowPosition(x, y);
        if (placement.FullScreen) ToggleFullScreen();
    }

    /// <summary>A window remembered from a bigger screen than this one shrinks to fit it, so none of it opens out of reach.</summary>
    static void FitOnTheScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (maxWidth, maxHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (maxWidth <= 0 || maxHeight <= 0) return;
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (width <= maxWidth && height <= maxHeight) return;
        Raylib.SetWindowSize(Math.Min(width, maxWidth), Math.Min(height, maxHeight));
    }

    /// <summary>True when the window's top strip (where it is dragged from) would lie on a monitor: a screen unplugged since leaves the window at its default place.</summary>
    static bool OnAScreen(int x, int y, int width)
    {
        var grip = new Rect(x, y, width, 40);
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            var monitor = new Rect(at.X, at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
            var overlapX = MathF.Min(grip.Max.X, monitor.Max.X) - MathF.Max(grip.X, monitor.X);
            var overlapY = MathF.Min(grip.Max.Y, monitor.Max.Y) - MathF.Max(grip.Y, monitor.Y);
            if (overlapX >= 40 && overlapY >= 20) return true;
        }
        return false;
    }

    /// <summary>F11 and Alt+Enter belong to the window: they toggle the full screen whatever the game shows (read from the frame's keys, so a quick tap counts).</summary>
    void HandleWindowKeys(Keyboard keys)
    {
        var altEnter = keys.AltDown && (keys.WasPressed(Key.Enter) || keys.WasPressed(Key.KeypadEnter));
        if (keys.WasPressed(Key.F11) || altEnter) ToggleFullScreen();
    }

    /// <summary>The window's pointer (left mouse button or first touch), for the scene's services.</summary>
    public IPointerSource Pointer { get; }

    public IKeySource Keys { get; } = new RaylibKeySource();

    /// <summary>The first gamepad plugged in, if any.</summary>
    public IGamepadSource Gamepad { get; } = new RaylibGamepadSource();

    /// <summary>Draws the overlay over the 3D picture each frame.</summary>
    public IOverlayPainter? OverlayPainter { get; set; }

    public SceneRenderer Renderer { get; }

    public FrameTimeStats FrameTimes { get; } = new();

    /// <summary>Told of every frame when set (the program's run figures).</summary>
    public RunMeter? Meter { get; set; }

    public int FramesRun { get; private set; }

    /// <summary>The player closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>While set, each frame takes its time step, size and focus from this recording instead of from the window.</summary>
    public HostFrameChannel? Playback { get; set; }

    /// <summary>The drawable size in pixels.</summary>
    public Vector2 RenderSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Runs frames until the window closes, maxFrames have run (0 = no limit) or stopWhen holds (checked before each frame).</summary>
    public void Run(Scene scene, int maxFrames = 0, Func<bool>? stopWhen = null)
    {
        for (var i = 0; maxFrames <= 0 || i < maxFrames; i++)
        {
            if (CloseRequested || scene.QuitRequested || (stopWhen?.Invoke() ?? false)) return;
            RunFrame(scene);
        }
    }

    /// <summary>One frame: measure the real time since the last, simulate and draw, then wait for the next frame's turn.</summary>
    /// <summary>The next frame follows a stop the program made on purpose (see WindowAbsence.ForgiveGap): play neither pauses nor leaps over it.</summary>
    public void ForgiveGap() => absence.ForgiveGap();

    public void RunFrame(Scene scene)
    {
        var period = ticksPerSecond / (double)FrameRate(scene);
        var start = Stopwatch.GetTimestamp();
        var realDelta = lastFrameStart == 0 ? 1.0 / FrameRate(scene) : (start - lastFrameStart) / (double)ticksPerSecond;
        lastFrameStart = start;
        scene.ScreenSize = RenderSize;
        absence.Next(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized(), realDelta, 1.0 / FrameRate(scene));
        scene.HasFocus = absence.Focus;
        realDelta = absence.Delta;
        // A replay shown in the window runs the recorded frames, not the ones this window measures.
        if (Playback != null)
        {
            Playback.ApplyTo(scene);
            realDelta = Playback.Delta;
        }
        ApplyVSync(scene.Time.VSyncCount > 0);
        Bind(scene);
        scene.Frame((float)realDelta);
        HandleWindowKeys(scene.Keyboard);
        var busy = Stopwatch.GetTimestamp() - start;
        Meter?.FrameShown();
        WaitForNextFrame((long)period);
        FramesRun++;
        if (FramesRun > 1) FrameTimes.Record(realDelta * 1000.0, busy * 1000.0 / ticksPerSecond);
        Meter?.FrameEnded();
    }

    /// <summary>
    /// Draws the scene as it stands (without advancing it) and saves the picture to the path
    /// (PNG by its extension); false, with a log line, if it cannot be written.
    /// </summary>
    /// <summary>Draws the scene once more and saves it as a picture; false and why when it could not be saved whole.</summary>
    public bool SaveScreenshot(Scene scene, string path, out string? error)
    {
        var full = Path.GetFullPath(path);
        string? problem = null;
        scene.ScreenSize = RenderSize;
        DrawFrame(scene, () => problem = Capture(full));
        error = problem;
        return problem == null;
    }

    static string? Capture(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return PictureFile.TrySave(image, path, out var error) ? null : error;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    void DrawFrame(Scene scene, Action? beforePresent = null)
    {
        Raylib.BeginDrawing();
        try
        {
            Renderer.Draw(scene);
            OverlayPainter?.Paint(scene);
            beforePresent?.Invoke();
        }
        finally
        {
            Raylib.EndDrawing();
        }
    }

    /// <summary>Makes the scene's render step draw into this window (once per scene, not per frame).</summary>
    void Bind(Scene scene)
    {
        if (boundScene == scene && scene.Render == boundRender) return;
        boundScene = scene;
        boundRender = () => DrawFrame(scene);
        scene.Render = boundRender;
    }

    /// <summary>Asks the driver to wait for the display's refresh when the scene wants it (software GL has none to wait for).</summary>
    void ApplyVSync(bool wanted)
    {
        if (vsync == wanted) return;
        vsync = wanted;
        if (wanted) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    static int FrameRate(Scene scene) => scene.Time.TargetFrameRate > 0 ? scene.Time.TargetFrameRate : DefaultFrameRate;

    /// <summary>Sleeps most of the remaining time, then spins the last stretch: a plain sleep overshoots by up to a millisecond.</summary>
    void WaitForNextFrame(long period)
    {
        var now = Stopwatch.GetTimestamp();
        var until = now + pacer.WaitAfterFrame(now, period);
        var spinFrom = ticksPerSecond / 500; // the last 2 ms
        var remaining = until - Stopwatch.GetTimestamp();
        if (remaining > spinFrom) Thread.Sleep(TimeSpan.FromSeconds((remaining - spinFrom) / (double)ticksPerSecond));
        while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(64);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Renderer.Dispose();
        (Pointer as IDisposable)?.Dispose();
        Raylib.CloseWindow();
    }
}
