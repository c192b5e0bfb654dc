namespace Engine.Device;

/// <summary>Collects nothing and counts the settlings asked for, so that tests see them without a real collection.</summary>
public sealed class RecordingHeapSettler : IHeapSettler
{
    public int Settles { get; private set; }

    /// <summary>The frame ends the loop told of.</summary>
    public int FramesEnded { get; private set; }

    public void Settle() => Settles++;

    public void FrameEnded() => FramesEnded++;
}
