using Engine.Objects;

namespace Varnis.Client;

/// <summary>The world scene's root under which the map tiles are made.</summary>
public sealed class TilesRootBehaviour : Behaviour
{
}
