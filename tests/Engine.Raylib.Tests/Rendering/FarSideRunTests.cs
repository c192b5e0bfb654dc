using Engine.Raylib.Rendering;

namespace Engine.Raylib.Tests.Rendering;

public sealed class FarSideRunTests
{
    // Each batch's need in drawing order (b: boxes or cylinders that may go without their far sides, o: anything
    // else), the camera's end asking for both sides again; then the turns culling took (+ on, - off).
    [Theory]
    [InlineData("", "")]
    [InlineData("o", "")]
    [InlineData("b", "+-")]
    [InlineData("obbo", "+-")]
    [InlineData("bbb", "+-")]
    [InlineData("bob", "+-+-")]
    [InlineData("oboobbo", "+-+-")]
    public void Culling_turns_once_each_way_for_a_run_of_batches_that_leave_out_their_far_sides(string needs, string turns)
    {
        var turned = new List<bool>();
        var run = new FarSideRun(turned.Add);

        // Two cameras in turn: the second starts where the first left culling.
        foreach (var camera in new[] { needs, needs })
        {
            turned.Clear();
            foreach (var need in camera)
            {
                run.Need(need == 'b');
            }

            run.Need(false);
            Assert.Equal(turns, string.Concat(turned.Select(static on => on ? '+' : '-')));
            Assert.False(run.On);
        }
    }
}
