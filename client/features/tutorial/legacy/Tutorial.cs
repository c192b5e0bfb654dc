using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// A step of the older tutorial runner: it says when it is done and which step follows, and may make up world
/// records through the runner's <see cref="Entities"/>.
/// </summary>
public abstract class Tutorial : Behaviour
{
    public abstract bool Finish { get; }

    public abstract Tutorial? Next { get; }

    // The older tutorial runner is there only when the developer flag "tutorial" put it into the scene: without it,
    // that part of the step is skipped.
    protected TutorialEntities? Entities => TutorialSystem.Instance?.Entities;
}
