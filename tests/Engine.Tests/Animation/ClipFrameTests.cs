/*
 * Checks which frame of a clip is shown at a normalized time, and when events tied to frames fire.
 * One test asks a clip directly, one steps a looping state on a headless host, and one expects a
 * bad event to be refused while the controller is being built. In the stepped test the receiver
 * writes each event into the journal with the engine frame it arrived in, and the journal is
 * cleared before each test because its text is compared whole.
 */
using Engine.Animation;
using Engine.Hosting;
using Engine.Objects;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Animation;

public sealed class ClipFrameTests : IDisposable
{
    // Frames of 1/8 s over clips of eight frames a second: one clip frame per engine frame.
    private readonly HeadlessHost _host = new(0.125f);

    public ClipFrameTests() => Journal.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A clip has length times frame rate frames. At 2.5 a loop is halfway through its third pass,
    /// so frame 4 of 8; 0.5 s at 30 gives 15 frames, and 7.5 rounds down to 7. A clip shorter than
    /// one frame still has frame 0, and negative time gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, true, 8f, 0f, 0)]
    [InlineData(1f, true, 8f, 0.124f, 0)]
    [InlineData(1f, true, 8f, 0.125f, 1)]
    [InlineData(1f, true, 8f, 0.99f, 7)]
    [InlineData(1f, true, 8f, 1f, 0)]
    [InlineData(1f, true, 8f, 2.5f, 4)]
    [InlineData(1f, false, 8f, 1f, 7)]
    [InlineData(1f, false, 8f, 3.2f, 7)]
    [InlineData(0.5f, false, 30f, 0.5f, 7)]
    [InlineData(0.01f, true, 30f, 0.7f, 0)]
    [InlineData(1f, true, 8f, -0.5f, 0)]
    public void A_normalized_time_gives_the_frame_of_the_pass_and_a_clip_that_does_not_loop_holds_its_last(float length, bool loop, float frameRate, float normalizedTime, int frame)
    {
        var clip = new AnimationClip("clip", length, loop, frameRate: frameRate);

        Assert.Equal(frame, clip.FrameAt(normalizedTime));
    }

    [Fact]
    public void A_state_reports_its_frame_and_frame_count_and_frame_events_fire_on_every_loop()
    {
        var controller = AnimatorController.Create("march", c => c.BaseLayer(l => l
            .State("move", 1f, loop: true, s => s
                .FrameRate(8f)
                .EventAtFrame(2, "OnStep", intParameter: 2)
                .EventAtFrame(6, "OnStep", intParameter: 6))));
        var animator = new SceneObject("figure").AddComponent<Animator>();
        animator.Controller = controller;
        animator.SceneObject.AddComponent<StepReceiver>();

        _host.StepFrames(3);
        var early = animator.GetCurrentAnimatorStateInfo(0);
        // Twenty steps in all make 2.5 s, so two full passes and four frames.
        _host.StepFrames(17);
        var late = animator.GetCurrentAnimatorStateInfo(0);

        Assert.Equal((3, 8), (early.Frame, early.FrameCount));
        Assert.Equal((4, 8), (late.Frame, late.FrameCount));
        // Frame 2 comes round at engine frames 2, 10 and 18, frame 6 at 6 and 14.
        Assert.Equal("2@2 6@6 2@10 6@14 2@18", Journal.Text);
    }

    [Fact]
    public void An_event_past_the_last_frame_of_its_clip_is_refused()
    {
        // Half a second at 10 frames a second has frames 0 to 4, so 5 is the first number refused.
        var error = Assert.Throws<InvalidOperationException>(() => AnimatorController.Create("short", c => c.BaseLayer(l => l
            .State("hit", 0.5f, build: s => s.FrameRate(10f).EventAtFrame(5, "OnHit")))));

        Assert.Contains("no frame 5", error.Message);
    }

    private sealed class StepReceiver : Behaviour
    {
        private void OnStep(int frame) => Journal.Add($"{frame}@{EngineTime.FrameCount}");
    }
}
