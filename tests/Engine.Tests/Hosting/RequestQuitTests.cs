/*
 * Asks a host to quit from another thread and checks that the request is only noted at first. The
 * next step then runs the quit, with its event and OnApplicationQuit, on the thread that steps the
 * host.
 */
using Engine.Device;
using Engine.Hosting;
using Engine.Objects;
using Engine.Preferences;

namespace Engine.Tests.Hosting;

public sealed class RequestQuitTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_quit_asked_from_another_thread_runs_the_games_quit_on_the_main_loop_in_the_next_frame()
    {
        var saver = new SceneObject("saver").AddComponent<SavesOnQuit>();
        var announced = false;
        Application.QuitRequested += () => announced = true;

        var signal = new Thread(_host.RequestQuit);
        signal.Start();
        // The request is complete before the checks, so they do not depend on thread timing.
        signal.Join();

        Assert.True(_host.QuitAsked);
        Assert.False(_host.HasQuit);
        _host.Step();
        Assert.True(_host.HasQuit);
        Assert.True(announced);
        Assert.Equal(1, Prefs.GetInt("saved on quit"));
        // The test thread calls Step, so it is the main loop's thread here.
        Assert.Equal(Environment.CurrentManagedThreadId, saver.QuitThread);
    }

    private sealed class SavesOnQuit : Behaviour
    {
        public int QuitThread { get; private set; }

        protected internal override void OnApplicationQuit()
        {
            QuitThread = Environment.CurrentManagedThreadId;
            Prefs.SetInt("saved on quit", 1);
        }
    }
}
