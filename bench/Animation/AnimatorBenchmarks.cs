using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Hosting;
using Engine.Loop;
using Engine.Objects;
using Engine.Timing;

namespace Varnis.Bench.Animation;

/// <summary>
/// One frame of 1,000 animators of two layers (a looping idle and a one-shot reaction on a trigger), each polled for
/// its current state as a window's state handler does. The goal is under a millisecond per frame with nothing
/// allocated per frame. <see cref="RebindAll"/> returns every one to its first states, as each window shut (also one
/// offered and refused) does with its animators: nothing allocated either.
/// </summary>
[MemoryDiagnoser]
public class AnimatorBenchmarks
{
    private const int Count = 1_000;

    private readonly Animator[] _animators = new Animator[Count];
    private FrameLoop _loop = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _loop = new FrameLoop(EngineDevices.Recording(new ManualRealClock(), TimeProvider.System));
        var controller = AnimatorController.Create("row", c => c
            .Trigger("get")
            .BaseLayer(l => l
                .State("stay", 1f, loop: true)
                .State("get", 0.5f)
                .Transition("get", "stay")
                .FromAnyState("get", t => t.On("get")))
            .Layer("Top", l => l.State("glow", 2f, loop: true), weight: 0.5f));
        for (var i = 0; i < Count; i++)
        {
            var animator = new SceneObject("sys_ani").AddComponent<Animator>();
            animator.Controller = controller;
            _animators[i] = animator;
        }

        _loop.RunFrame(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _loop.Dispose();

    [Benchmark]
    public float FrameWithPolls()
    {
        if (++_frame % 30 == 0)
        {
            _animators[_frame % Count].SetTrigger("get");
        }

        _loop.RunFrame(1f / 60f);
        var sum = 0f;
        foreach (var animator in _animators)
        {
            sum += animator.GetCurrentAnimatorStateInfo(animator.LayerCount - 1).NormalizedTime;
        }

        return sum;
    }

    [Benchmark]
    public void RebindAll()
    {
        foreach (var animator in _animators)
        {
            animator.Rebind();
        }
    }
}
