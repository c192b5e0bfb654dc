namespace Engine.Raylib.Rendering;

/// <summary>
/// Far-side culling across a camera's batches: turned on for the faces of a batch that may go without their far
/// sides, it stays on through that batch's edges (culling never drops lines) and into the next such batch, so that a
/// run of them turns it once each way, where each batch turned it on and off again; every turn sends what was
/// batched before it.
/// </summary>
internal sealed class FarSideRun(Action<bool> turn)
{
    public bool On { get; private set; }

    /// <summary>What comes next is drawn with its far sides left out, or with both sides.</summary>
    public void Need(bool farSidesHidden)
    {
        if (farSidesHidden != On)
        {
            On = farSidesHidden;
            turn(farSidesHidden);
        }
    }
}
