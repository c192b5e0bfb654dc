using Engine.Objects;

namespace Varnis.Client;

/// <summary>Shows the local player's guardian in the guardian scene.</summary>
public sealed class GuardianHandleBehaviour : Behaviour
{
}
