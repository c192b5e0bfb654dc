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

    // The tutorial's own parts are there only while its scenes are loaded, and its steps also run in tests that start
    // part of the game: without the older tutorial runner, that part of the step is skipped.
    protected TutorialEntities? Entities => TutorialSystem.Instance?.Entities;
}
