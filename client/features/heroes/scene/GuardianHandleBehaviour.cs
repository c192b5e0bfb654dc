using Engine.Objects;

namespace Varnis.Client;

/// <summary>Shows the local player's guardian in the guardian scene.</summary>
public sealed class GuardianHandleBehaviour : Behaviour
{
    /// <summary>The guardian shown; none before <see cref="Initialize"/> and after <see cref="Release"/>.</summary>
    public Guardian? Guardian { get; private set; }

    public void Initialize(Guardian? guardian) => Guardian = guardian;

    public void Release() => Guardian = null;
}
