using Engine.Objects;

namespace Varnis.Client;

/// <summary>One entry of the start-up's list: the service's type, its layer and how it is made.</summary>
public sealed record StartUpService(Type Type, StartUpLayer Layer, Func<Component> Make);
