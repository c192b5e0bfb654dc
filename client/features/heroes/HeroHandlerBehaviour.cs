using Engine.Objects;

namespace Varnis.Client;

/// <summary>Shows a hero full screen in the hero status scene.</summary>
public sealed class HeroHandlerBehaviour : Behaviour
{
}
