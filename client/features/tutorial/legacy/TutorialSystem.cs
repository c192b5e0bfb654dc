using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The older tutorial runner, apart from the live tutorial's; here only an object that the developer flag "tutorial"
/// puts into the scene and takes out again.
/// </summary>
public sealed class TutorialSystem : Behaviour
{
}
