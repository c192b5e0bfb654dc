using Engine.Audio;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Inputs;
using Engine.Loop;
using Engine.Preferences;
using Engine.Raylib.Audio;
using Engine.Raylib.Capture;
using Engine.Raylib.Inputs;
using Engine.Raylib.Profiling;
using Engine.Raylib.Rendering;
using Engine.Raylib.Rendering.Effects;
using Engine.Raylib.Text;
using Engine.Threading;
using Engine.Timing;
using Engine.UI.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Runs the engine's frame loop in a resizable window: feeds the input each frame, draws the cameras' worlds (through
/// their image effects, on the window's render device) and then the interface, plays sound, opens the addresses the game asks for, quits the game's own way on Ctrl+C or a termination signal, and saves the preferences when it ends.
/// With <see cref="HostOptions.Frames"/> it stops after that many frames, or sooner at the game's goal, saving the last
/// one when asked (<see cref="FrameRun"/>).
/// </summary>
public sealed class WindowHost : EngineHost
{
    public const string Title = "Varnis";

    /// <summary>The font the project ships, under the resources beside the executable.</summary>
    public const string FontPath = "fonts/NanumSquareRoundR.ttf";

    /// <summary>A frame after a stall (a dragged window, a breakpoint) counts as this long at most.</summary>
    private const float MaxFrameDelta = 1f / 3f;

    private const int MinWidth = 320;
    private const int MinHeight = 240;

    /// <summary>How long a minimised window that runs nothing rests before it looks at its events again.</summary>
    private static readonly TimeSpan MinimizedRest = TimeSpan.FromMilliseconds(50);

    private readonly HostOptions _options;
    private readonly InputFeeder _feeder;
    private readonly RaylibAudioDevice? _sound;
    private readonly DrawPacing _pacing = new();
    private readonly FramePacing _framePacing;
    private readonly NativeHeapTrim _trim;
    private readonly FrameCpuReport? _report;
    private readonly FrameRun _run;
    private bool _focused = true;
    private bool _minimized;
    private bool _drawing = true;

    private WindowHost(HostOptions options, IFrameRunGoal? goal, InputFeeder feeder, EngineDevices devices, RaylibAudioDevice? sound, ProcessTuning tuning, NativeHeapTrim trim)
        : base(devices)
    {
        _options = options;
        _framePacing = new FramePacing(tuning.OwnFramePacing);
        _trim = trim;
        _run = new FrameRun(options.Frames, goal);
        _feeder = feeder;
        _sound = sound;
        _report = options.CpuReport ? new FrameCpuReport(EngineLog.Log) : null;
    }

    private static string ResourceRoot => Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>
    /// Opens the window, lets <paramref name="setup"/> build the first scene, and runs frames until the window
    /// closes, the game quits or the frame count is reached. Returns the process exit code; where no window can be
    /// opened it says why in one line and returns 1. Where the data folder cannot be written, the window still opens
    /// (a player who started the game from the desktop sees no console), with preferences kept in memory, and
    /// <paramref name="unwritableDataFolder"/> builds the first scene in place of <paramref name="setup"/> (the game
    /// says so in its own message); the run then returns 1. A run of set frames that misses the game's
    /// <paramref name="goal"/> says so in one line and returns <see cref="FrameRun.MissedExitCode"/>. What the host
    /// changes in the process (<see cref="ProcessTuning"/>) is read from the preferences before the window opens.
    /// </summary>
    public static int Run(HostOptions options, Action setup, Action? unwritableDataFolder = null, IFrameRunGoal? goal = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(setup);
        var facts = new DesktopApplicationFacts();
        var writable = DataFolderCheck.Passes(facts.PersistentDataPath);
        if (!writable && unwritableDataFolder is null)
        {
            return 1;
        }

        if (DisplayCheck.Problem(out var display) is { } problem)
        {
            EngineLog.Error(problem);
            return 1;
        }

        IPreferenceStore preferences = writable ? FilePreferenceStore.InDataFolder(facts) : new InMemoryPreferenceStore();
        var tuning = ProcessTuning.From(preferences);
        if (tuning.Off is { Count: > 0 } off)
        {
            EngineLog.Log($"Turned off in the settings: {string.Join(", ", off)}.");
        }

        var trim = new NativeHeapTrim(tuning.FreedNativeMemoryKept);
        _ = trim.KeepFreedMemoryBetweenTrims();
        SoftwareRendererThreads.Limit(tuning.RendererThreadsLimited);

        // The font file is read and parsed while the window and its drawing context open.
        var opening = Task.Run(static () => FontAtlas.Open(Path.Combine(ResourceRoot, FontPath)));
        using (display)
        {
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);

            // No multisampled window: four samples a pixel held a colour and a depth buffer four times the window's
            // size (about 28 MB at 1280x720 where the renderer runs in the process) for a little smoothing of the
            // placeholder shapes' edges, which the interface, most of what is drawn, does not get from it.
            Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
            Rl.InitWindow(options.Width, options.Height, Title);
        }

        if (!Rl.IsWindowReady())
        {
            opening.GetAwaiter().GetResult()?.Dispose();
            EngineLog.Error("The window could not be opened (is there a display?).");
            return 1;
        }

        FitToScreen(options);

        // Escape is the game's back key, read when it is released; it must not close the window.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(MinWidth, MinHeight);
        var feeder = new InputFeeder(options.Dpi);
        feeder.MeasureDpi();
        EngineLog.Log(FormattableString.Invariant($"Window {Rl.GetScreenWidth()}x{Rl.GetScreenHeight()} at {feeder.Dpi:0} dpi."));
        using var atlas = opening.GetAwaiter().GetResult();
        var painter = new TextPainter(atlas);
        var shaders = new ShaderPrograms();
        var world = new WorldRenderer(painter, shaders);
        var ui = new UiRenderer(painter, shaders, tuning.OpaqueCovers);
        var device = new RaylibRenderDevice(shaders, world);
        var sound = OpenAudio();
        var devices = new EngineDevices
        {
            Render = device,
            Audio = (IAudioDevice?)sound ?? new RecordingAudioDevice(),
            TextMetrics = (IGlyphMetrics?)atlas?.Metrics ?? SimpleGlyphMetrics.Instance,
            Facts = facts,
            Preferences = preferences,
            Jobs = new ThreadPoolJobRunner(),
            RealClock = new SystemRealClock(),
            DeviceClock = TimeProvider.System,
            Clipboard = new RaylibClipboard(),
            HeapSettler = new CompactingHeapSettler(tuning.YoungCollectionsBetweenFrames),
        };
        try
        {
            using var host = new WindowHost(options, goal, feeder, devices, sound, tuning, trim);
            var code = host.Run(writable ? setup : unwritableDataFolder!, () => Render(painter, world, ui, device));
            return writable ? code : 1;
        }
        finally
        {
            sound?.Dispose();
            device.Dispose();
            world.Dispose();
            shaders.Dispose();
            if (Rl.IsAudioDeviceReady())
            {
                Rl.CloseAudioDevice();
            }

            atlas?.Dispose();
            Rl.CloseWindow();
        }
    }

    private static void FitToScreen(HostOptions options)
    {
        var monitor = Rl.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor));
        if (WindowFit.Within(options.Width, options.Height, screenWidth, screenHeight) is { } fitted)
        {
            Rl.SetWindowSize(fitted.Width, fitted.Height);
            EngineLog.Log(FormattableString.Invariant($"The window asked for, {options.Width}x{options.Height}, is larger than the screen ({screenWidth}x{screenHeight}): it opens at {fitted.Width}x{fitted.Height}."));
        }
    }

    /// <summary>
    /// Opens the sound card, keeping the sound system's own complaints off the console: where there is none, one
    /// line says so and sounds are recorded instead.
    /// </summary>
    private static RaylibAudioDevice? OpenAudio()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.None);
        using (NativeErrorOutput.Mute())
        {
            Rl.InitAudioDevice();
        }

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Rl.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice(ResourceRoot);
        }

        EngineLog.Log("No audio device could be opened: sounds are recorded, not played.");
        return null;
    }

    private static void Render(TextPainter painter, WorldRenderer world, UiRenderer ui, RaylibRenderDevice device)
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();

        // Under an opaque interface over the whole window (a loading screen) the world's cameras would draw for
        // nothing; the cameras that draw into pictures still draw, the interface may show them.
        var hidden = ui.Collect(width, height);
        if (!hidden)
        {
            world.RequireTexts();
        }

        painter.BeginFrame();
        Rl.ClearBackground(world.FrameBackground(width, height, hidden));
        CoverMask.Begin(ui.OpaquePanels, hidden ? [] : ui.WorldHiders);
        world.Draw(width, height, device, hidden);
        ui.Draw(height, device);
        device.EndFrame();
    }

    private int Run(Action setup, Action render)
    {
        _feeder.Feed(InputState.Current);
        Loop.Rendering += () =>
        {
            if (_drawing)
            {
                _report?.PartStarts();
                render();
                _report?.DrawingEnds();
            }
        };
        Application.UrlOpenRequested += UrlOpener.Open;
        using var signals = new QuitSignals(RequestQuit);
        try
        {
            setup();
            return RunFrames();
        }
        finally
        {
            Application.UrlOpenRequested -= UrlOpener.Open;
            Prefs.Save();
        }
    }

    private int RunFrames()
    {
        var clock = Devices.RealClock;
        var last = clock.Seconds;
        var saved = true;
        var state = InputState.Current;
        while (!Loop.HasQuit)
        {
            if (Rl.WindowShouldClose())
            {
                Loop.Quit();
                break;
            }

            ApplyRequests(state);
            TrackWindow();
            if (_minimized && !Application.RunInBackground && _options.Frames is null && !QuitAsked)
            {
                Rl.PollInputEvents();
                Thread.Sleep(MinimizedRest);
                last = clock.Seconds;
                continue;
            }

            _report?.FrameStarts();
            _feeder.Feed(state);
            var now = clock.Seconds;
            var delta = (float)Math.Min(now - last, MaxFrameDelta);
            last = now;
            // The frame to be saved is drawn whatever the cap.
            var lastFrame = _run.NextIsLast;
            _drawing = _pacing.Draws(now, Application.MaxDrawnFrameRate, forced: lastFrame && _options.ScreenshotPath is not null);
            if (_drawing)
            {
                Rl.BeginDrawing();
            }

            Loop.RunFrame(delta);
            if (lastFrame && _options.ScreenshotPath is { } path)
            {
                saved = ScreenCapture.Save(path);
                if (!saved)
                {
                    EngineLog.Error($"The screenshot could not be saved to \"{path}\".");
                }
            }

            if (_drawing)
            {
                _report?.PartStarts();
                if (_framePacing.Own)
                {
                    // Raylib's end of drawing, but for its pacing: the rest is taken before the input is read, as there.
                    Rlgl.DrawRenderBatchActive();
                    Rl.SwapScreenBuffer();
                    _report?.ShowingEnds();
                    Rest(_framePacing.RestAfter(clock.Seconds, Application.TargetFrameRate));
                    Rl.PollInputEvents();
                }
                else
                {
                    Rl.SetTargetFPS(_framePacing.LibraryRate(Application.TargetFrameRate));
                    Rl.EndDrawing();
                    _report?.ShowingEnds();
                }
            }
            else
            {
                // A frame that is not shown follows at once while the game moves on (a scene change's steps are a
                // frame apart); after one that moved nothing, the game waits for a reply or a load, which wakes the
                // loop as it is handed back, or for the next shown frame.
                Rl.PollInputEvents();
                if (Loop.LastFrameWorked)
                {
                    Thread.Yield();
                }
                else
                {
                    WaitForWork(_pacing.UntilNextDraw(clock.Seconds, Application.MaxDrawnFrameRate));
                }
            }

            _sound?.Update();
            _ = _trim.Tick(now);
            _report?.FrameEnds(clock.Seconds);
            if (_run.Ran())
            {
                Loop.Quit();
                break;
            }
        }

        return _run.ExitCode(saved, EngineLog.Error);
    }

    private static void Rest(TimeSpan time)
    {
        if (time > TimeSpan.Zero)
        {
            Thread.Sleep(time);
        }
    }

    private static void ApplyRequests(InputState state)
    {
        if (state.TakeResolutionRequest() is { } request)
        {
            if (request.FullScreen != Rl.IsWindowFullscreen())
            {
                Rl.ToggleFullscreen();
            }

            Rl.SetWindowSize(Math.Max(request.Width, MinWidth), Math.Max(request.Height, MinHeight));
        }
    }

    /// <summary>Tells the game when the window gains or loses the focus and when it is minimised or restored.</summary>
    private void TrackWindow()
    {
        var focused = Rl.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            Loop.Focus(focused);
        }

        var minimized = Rl.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            Loop.Pause(minimized);
        }
    }
}
