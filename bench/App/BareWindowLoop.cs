using Engine.Raylib.Profiling;
using Rl = Raylib_cs.Raylib;

namespace Varnis.Bench.App;

/// <summary>
/// "Varnis.Bench --bare-window": a window of the game's size that only clears itself at 60 frames a second, the floor
/// beside which the idle city's processor time is read (bench/idle-cpu.py). It writes the same CPU report lines as the
/// game's "--cpu-report" and runs until it is ended.
/// </summary>
internal static class BareWindowLoop
{
    public const string Option = "--bare-window";
    private const int Width = 1280;
    private const int Height = 720;
    private const int FrameRate = 60;

    public static bool Asked(string[] args) => args is [Option];

    public static int Run()
    {
        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow);
        Rl.InitWindow(Width, Height, "bare window");
        if (!Rl.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened (is there a display?).");
            return 1;
        }

        Rl.SetTargetFPS(FrameRate);
        var report = new FrameCpuReport(Console.WriteLine);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using var ended = new CancellationTokenSource();
        using var terminated = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            ended.Cancel();
        });
        while (!ended.IsCancellationRequested && !Rl.WindowShouldClose())
        {
            report.FrameStarts();
            report.PartStarts();
            Rl.BeginDrawing();
            Rl.ClearBackground(Raylib_cs.Color.Black);
            report.DrawingEnds();
            report.PartStarts();
            Rl.EndDrawing();
            report.ShowingEnds();
            report.FrameEnds(clock.Elapsed.TotalSeconds);
        }

        Rl.CloseWindow();
        return 0;
    }
}
