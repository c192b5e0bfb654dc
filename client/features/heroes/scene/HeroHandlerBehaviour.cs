using Engine.Objects;

namespace Varnis.Client;

/// <summary>Shows a hero full screen in the hero status scene.</summary>
public sealed class HeroHandlerBehaviour : Behaviour
{
    /// <summary>True from <see cref="Initialize"/> until <see cref="Release"/>.</summary>
    public bool Showing { get; private set; }

    public void Initialize() => Showing = true;

    public void Release() => Showing = false;
}
