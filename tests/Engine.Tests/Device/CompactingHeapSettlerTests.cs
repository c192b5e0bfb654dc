using Engine.Device;

namespace Engine.Tests.Device;

public sealed class CompactingHeapSettlerTests
{
    private const int Frames = 8;

    // Every frame allocates twice the budget, so each one's end asks for a young collection while the settler collects
    // between frames (a collection of the runtime's own in between starts the count again, so not every end does).
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BetweenFrames_AYoungCollectionIsAskedFor_OnlyWhileTurnedOn(bool on)
    {
        var asked = 0;
        var settler = new CompactingHeapSettler(on, () => asked++);

        settler.FrameEnded();
        for (var frame = 0; frame < Frames; frame++)
        {
            GC.KeepAlive(new byte[2 * YoungCollectionBudget.GameBytes]);
            settler.FrameEnded();
        }

        Assert.Equal(on, asked > 0);
    }
}
