namespace Varnis.Client;

/// <summary>A scene of the game's flow (login, kingdom...), carried by the scene change events.</summary>
public abstract class Scene
{
}
