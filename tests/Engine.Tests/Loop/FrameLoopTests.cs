using System.Collections;
using Engine.Hosting;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Tests.Support;
using Engine.Threading;

namespace Engine.Tests.Loop;

public sealed class FrameLoopTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public FrameLoopTests() => Journal.Clear();

    [Fact]
    public void AFrame_RunsItsPhasesInOrder()
    {
        var phases = new SceneObject("phases").AddComponent<Phases>();
        _host.Loop.Rendering += () => Journal.Add("render");
        MainThreadQueue.Post(() => Journal.Add("queue"));

        _host.Step();

        Assert.Equal("queue start update routine invoke late render end-of-frame destroy", Journal.Text);
        Assert.False(phases.IsAlive());
    }

    [Fact]
    public void AFailingRenderer_IsLogged_AndTheFrameGoesOn()
    {
        using var log = new LogCapture();
        new SceneObject("phases").AddComponent<Phases>();
        _host.Loop.Rendering += () => throw new InvalidOperationException("renderer failed");

        _host.Step();

        Assert.EndsWith("late end-of-frame destroy", Journal.Text, StringComparison.Ordinal);
        Assert.True(log.Has(Engine.Diagnostics.LogLevel.Exception, "renderer failed"));
    }

    [Fact]
    public void ANegativeOrEndlessDelta_IsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.Loop.RunFrame(-0.1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.Loop.RunFrame(float.PositiveInfinity));
    }

    public void Dispose() => _host.Dispose();

    private sealed class Phases : Behaviour
    {
        protected internal override void Awake()
        {
            StartRoutine(Waits());
            Invoke(nameof(Fire), 0f);
        }

        protected internal override void Start() => Journal.Add("start");

        protected internal override void Update() => Journal.Add("update");

        protected internal override void LateUpdate() => Journal.Add("late");

        protected internal override void OnDestroy() => Journal.Add("destroy");

        private void Fire() => Journal.Add("invoke");

        private IEnumerator Waits()
        {
            yield return new WaitUntil(() => true);
            Journal.Add("routine");
            yield return WaitForEndOfFrame.Instance;
            Journal.Add("end-of-frame");
            SceneObject.Destroy();
        }
    }
}
