namespace Varnis.Client;

/// <summary>The sub-scene of the world of kingdoms.</summary>
public class WorldSubScene : SubScene
{
}
