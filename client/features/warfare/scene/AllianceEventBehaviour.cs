using Core;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// An alliance event's object on the map: it shows nothing, and is there so that map listeners hear when events come
/// and go.
/// </summary>
public sealed class AllianceEventBehaviour : Behaviour
{
    public void Initialize(AllianceEvent allianceEvent, IReporter? reporter)
    {
    }

    public void Release()
    {
    }
}
