using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// The (kind, id) pairs that record lookups could not resolve, waiting to go to the server for verification. A pair
/// is kept once while it waits, and is not taken again while a verification that carries it is on its way: only
/// when that request has been answered, has failed or the channel has lost it can the pair be reported anew.
/// </summary>
public sealed class ExpiredEntities
{
    private readonly List<(string Kind, long InstanceId)> _waiting = [];
    private readonly HashSet<(string Kind, long InstanceId)> _known = [];
    private readonly Dictionary<VerifyingGameData, (string Kind, long InstanceId)[]> _inFlight = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<(string Kind, long InstanceId)> Waiting => _waiting;

    public void Add(IEnumerable<(string Kind, long InstanceId)> values)
    {
        // A list, as the record managers hand over at each publishing, is walked without an enumerator.
        if (values is IReadOnlyList<(string Kind, long InstanceId)> list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                Keep(list[i]);
            }

            return;
        }

        foreach (var value in values)
        {
            Keep(value);
        }
    }

    private void Keep((string Kind, long InstanceId) value)
    {
        if (_known.Add(value))
        {
            _waiting.Add(value);
        }
    }

    /// <summary>Takes the waiting pairs out, in order; they stay known until <see cref="Release"/> of their request.</summary>
    public VerifyingGameData? TakeRequest()
    {
        if (_waiting.Count == 0)
        {
            return null;
        }

        (string, long)[] pairs = [.. _waiting];
        _waiting.Clear();
        var request = new VerifyingGameData { EntityInfomations = pairs };
        _inFlight[request] = pairs;
        return request;
    }

    /// <summary>The pairs waiting now, taken out and forgotten (no request carries them).</summary>
    public List<(string Kind, long InstanceId)> TakeWaiting()
    {
        var taken = new List<(string Kind, long InstanceId)>(_waiting);
        foreach (var pair in taken)
        {
            _known.Remove(pair);
        }

        _waiting.Clear();
        return taken;
    }

    /// <summary>Ends the request's hold on its pairs, whatever became of it; another request changes nothing.</summary>
    public void Release(Packet? request)
    {
        if (request is VerifyingGameData verifying && _inFlight.Remove(verifying, out var pairs))
        {
            foreach (var pair in pairs)
            {
                _known.Remove(pair);
            }
        }
    }

    /// <summary>Ends the hold of every request on its way (the channel lost them).</summary>
    public void ReleaseAll()
    {
        foreach (var request in _inFlight.Keys.ToList())
        {
            Release(request);
        }
    }
}
