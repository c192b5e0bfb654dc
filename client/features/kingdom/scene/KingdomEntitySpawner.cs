using Engine.Objects;

namespace Varnis.Client;

/// <summary>The world scene's root of the map objects made for the tiles in view.</summary>
public sealed class KingdomEntitySpawner : Behaviour
{
}
