using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Grillora.Desktop.Sdl;
using Grillora.Desktop.Testing;
using Grillora.Engine;
using Grillora.Engine.Drawing;
using Grillora.Engine.Hosting;
using Grillora.Engine.Input;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Grillora.Desktop;

/// <summary>
/// Runs the game in the SDL window: SDL's events become the game's input and its focus, pause and
/// quit events, logic steps at a fixed 60 Hz, and each frame is drawn at the window's pixel size.
/// </summary>
public sealed unsafe class DesktopHost
{
    /// <summary>While minimised nothing is drawn and the loop only waits for events.</summary>
    const int MinimisedWaitMilliseconds = 100;

    static readonly SKColor Letterbox = new(0x2a, 0x17, 0x0c);
    const double GameTimeLineSeconds = 10;

    readonly Run run;
    readonly Window window;
    readonly AudioOut? audio;
    readonly TestLog? log;
    readonly TargetReport? targets;
    readonly HelpReport? helps;
    readonly KitchenReport? kitchen;
    readonly MemoryReport? memory;
    readonly FrameDriver driver;
    readonly Renderer renderer = new();
    DrawContext? drawContext;
    SDL_Cursor* arrow;
    SDL_Cursor* hand;
    bool handShown;
    bool typing;
    bool quitRequested;
    volatile bool quitSignalled;
    bool paused;
    bool focused = true;
    double frameSeconds = 1.0 / 60;
    long frames;
    double nextGameTimeLine = GameTimeLineSeconds;
    (int Width, int Height) drawnSize;

    /// <summary>The window's icon, square RGBA pixels of the given size, set once drawn and the first frame is up.</summary>
    public (Task<byte[]> Pixels, int Size)? Icon { get; set; }

    public DesktopHost(Run run, Window window, AudioOut? audio, TestLog? log)
    {
        this.run = run;
        this.window = window;
        this.audio = audio;
        this.log = log;
        targets = log is null ? null : new TargetReport(log);
        helps = log is null ? null : new HelpReport(log);
        kitchen = log is null ? null : new KitchenReport(log);
        memory = log is null ? null : new MemoryReport(log);
        if (log is not null)
            run.Input.TextTyped += text => log.Line($"typed {text}");
        driver = new FrameDriver(run);
    }

    /// <summary>Runs until the player closes the window.</summary>
    public void Run()
    {
        arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        frameSeconds = 1.0 / DisplayRefreshRate();
        // A terminal's Ctrl+C or a session logging out closes the game as the close button does.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnCloseSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnCloseSignal);
        // This thread is the game thread for as long as the window is open.
        using var scope = run.Enter();
        var last = Stopwatch.GetTimestamp();
        while (!quitRequested)
        {
            PumpEvents();
            if (quitRequested || quitSignalled)
                break;
            if (paused)
            {
                SDL_WaitEventTimeout(null, MinimisedWaitMilliseconds);
                // The time spent minimised is not game time to catch up on.
                last = Stopwatch.GetTimestamp();
                continue;
            }

            var start = Stopwatch.GetTimestamp();
            FitViewport();
            driver.Advance(Stopwatch.GetElapsedTime(last, start).TotalSeconds);
            last = start;
            LogGameTime();
            if (run.QuitRequested)
                break;
            UpdateCursor();
            UpdateTextInput();
            if (frames == 0)
                log?.Startup("first step");
            DrawFrame();
            SetIconWhenDrawn();
            PaceFrame(start);
        }
        Quit();
    }

    void SetIconWhenDrawn()
    {
        if (Icon is not { Pixels.IsCompleted: true } icon)
            return;
        Icon = null;
        // A window with no icon is no error, so a failed drawing is only logged.
        var set = icon.Pixels.IsCompletedSuccessfully && window.SetIcon(icon.Pixels.Result, icon.Size);
        log?.Line($"icon {(set ? "set" : "refused")}");
        if (icon.Pixels.Exception is { } failed)
            run.LogSink?.Invoke("The window icon was not drawn: " + failed.GetBaseException().Message);
    }

    // A loaded machine slows the game rather than racing it, so a test that waits on the game says so in game time.
    void LogGameTime()
    {
        if (log == null || run.Clock.UnscaledTime < nextGameTimeLine)
            return;
        log.Line($"game time {nextGameTimeLine:0} s");
        if (nextGameTimeLine == GameTimeLineSeconds)
            log.Startup("ten seconds");
        nextGameTimeLine += GameTimeLineSeconds;
    }

    void OnCloseSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        quitSignalled = true;
    }

    void Quit()
    {
        // Quit handlers settle rewards still in flight and save before the window goes.
        run.RaiseQuit();
        log?.Line($"quit after {frames} frames and {audio?.Pushed.TotalSeconds ?? 0:0.0} s of sound");
        if (arrow != null)
            SDL_DestroyCursor(arrow);
        if (hand != null)
            SDL_DestroyCursor(hand);
    }

    float DisplayRefreshRate()
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window.Handle));
        return mode != null && mode->refresh_rate >= 30 ? mode->refresh_rate : 60;
    }

    void FitViewport()
    {
        var size = window.PixelSize;
        if (size == drawnSize)
            return;
        drawnSize = size;
        // Resizing the viewport raises the camera fit and the anchors again.
        run.Viewport.Resize(size.Width, size.Height);
        log?.Line($"size {window.PointSize.Width}x{window.PointSize.Height} points {size.Width}x{size.Height} pixels scale {run.Viewport.PixelScale:0.###}");
    }

    void DrawFrame()
    {
        var canvas = window.BeginFrame();
        canvas.ResetMatrix();
        canvas.Clear(Letterbox);
        canvas.SetMatrix(run.Viewport.DesignToPixels);
        // The surface, and so its canvas, lasts until the next resize.
        if (drawContext?.Canvas != canvas)
            drawContext = new DrawContext(canvas, run);
        run.Scenes.Draw(drawContext, renderer);
        canvas.ResetMatrix();
        window.Present();
        if (frames++ == 0)
        {
            log?.Startup("first frame");
            log?.Line($"first frame");
        }
        targets?.Update(run, window.PixelDensity);
        helps?.Update(run, window.PixelDensity);
        kitchen?.Update(run, window.PixelDensity);
        memory?.Update(run, canvas);
    }

    // Vsync paces a GL window; a software window, or a driver that ignores the swap interval, sleeps instead of spinning.
    void PaceFrame(long frameStart)
    {
        var spare = frameSeconds - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (spare > 0.001)
            Thread.Sleep(TimeSpan.FromSeconds(spare - 0.0005));
    }

    void UpdateCursor()
    {
        if (!focused)
            return;
        bool overButton = run.Input.HitTest(run.Input.PointerPosition) is { Interactive: true };
        if (overButton == handShown)
            return;
        handShown = overButton;
        SDL_SetCursor(overButton ? hand : arrow);
    }

    // Text events, and the on-screen keyboard where there is one, only while a text field has the focus.
    void UpdateTextInput()
    {
        bool wanted = run.Input.Focused is not null;
        if (wanted == typing)
            return;
        typing = wanted;
        if (wanted)
            SDL_StartTextInput(window.Handle);
        else
            SDL_StopTextInput(window.Handle);
    }

    void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e);
    }

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                quitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Push(RawInputKind.PointerMove, e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Push(RawInputKind.PointerDown, e.button.x, e.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Push(RawInputKind.PointerUp, e.button.x, e.button.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                run.Input.Push(new RawInput(RawInputKind.Wheel, ToPixels(e.wheel.mouse_x, e.wheel.mouse_y), Wheel: e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                run.Input.Push(new RawInput(RawInputKind.PointerLeave));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                KeyDown(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                run.Input.Push(new RawInput(RawInputKind.Text, Text: e.text.GetText()));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
            case SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                log?.Line($"fullscreen {e.Type == SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN}");
                break;
        }
    }

    // SDL gives the mouse in screen points; the game's viewport works in device pixels.
    Vector2 ToPixels(float x, float y) => new Vector2(x, y) * window.PixelDensity;

    void Push(RawInputKind kind, float x, float y)
    {
        var pixels = ToPixels(x, y);
        run.Input.Push(new RawInput(kind, pixels));
        if (kind == RawInputKind.PointerDown && log is not null)
        {
            var design = run.Viewport.PixelsToDesign(pixels);
            log.Line($"press at {design.X:0} {design.Y:0} on {run.Input.HitTest(design)?.Name ?? "nothing"}");
        }
    }

    void KeyDown(in SDL_KeyboardEvent key)
    {
        var mapped = KeyMap.ToKey(key.key, key.mod);
        if (mapped == Key.None)
            return;
        if (KeyMap.TogglesFullscreen(mapped))
        {
            if (!key.repeat)
                window.ToggleFullscreen();
            return;
        }
        // A paste arrives as the clipboard's text, typed.
        if (mapped == Key.Paste)
        {
            if (Clipboard.Text is { Length: > 0 } pasted)
                run.Input.Push(new RawInput(RawInputKind.Text, Text: pasted));
            return;
        }
        run.Input.Push(new RawInput(RawInputKind.KeyDown, Key: mapped));
    }

    void SetFocus(bool on)
    {
        if (on == focused)
            return;
        focused = on;
        run.RaiseFocus(on);
    }

    void SetPaused(bool on)
    {
        if (on == paused)
            return;
        paused = on;
        log?.Line($"minimised {(on ? "yes" : "no")} after {frames} frames");
        if (on)
            audio?.Pause();
        else
            audio?.Resume();
        run.RaisePause(on);
    }
}
