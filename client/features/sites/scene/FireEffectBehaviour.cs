namespace Varnis.Client;

/// <summary>The fire of a castle that lost its defence; its path comes from the castle's hall row.</summary>
public sealed class FireEffectBehaviour : TimedEffectBehaviour
{
    protected override float Seconds => 4f;

    public void Play(IPathHolder ph)
    {
        ArgumentNullException.ThrowIfNull(ph);
        Play(ph.SomePath);
    }
}
