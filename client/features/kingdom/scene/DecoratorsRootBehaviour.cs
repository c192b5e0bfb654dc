using Engine.Objects;

namespace Varnis.Client;

/// <summary>The world scene's root under which the map decorations are made.</summary>
public sealed class DecoratorsRootBehaviour : Behaviour
{
}
