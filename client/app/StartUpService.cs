using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// One entry of the start-up's list: the service's type, its layer, how it is made and, for a service that code
/// reaches in a partial game too, how its stand-in is made (<see cref="StandIn"/>).
/// </summary>
public sealed record StartUpService(Type Type, StartUpLayer Layer, Func<Component> Make, Func<Component>? MakeStandIn = null);
