using Engine.Device;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>The network-traffic overlay's record of reply sizes; inactive in release builds.</summary>
public sealed class NetTest : Behaviour
{
    private static readonly SingleInstance<NetTest> Single = new();

    private readonly Queue<int> _states = new();

    public static NetTest? Instance => Single.Current;

    /// <summary>The byte counts queued and not yet drawn, oldest first.</summary>
    public IReadOnlyCollection<int> States => _states;

    /// <summary>Queues a reply's byte count for the overlay's bars; 0 or less is ignored.</summary>
    public void AddState(int size)
    {
        if (size > 0)
        {
            _states.Enqueue(size);
        }
    }

    protected override void Awake()
    {
        if (Single.Claim(this) && Application.IsRelease)
        {
            Enabled = false;
        }
    }

    protected override void OnDestroy() => Single.Release(this);
}
