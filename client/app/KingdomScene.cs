namespace Varnis.Client;

/// <summary>The kingdom scene: the city and the kingdom map. Entering it starts a play run.</summary>
public class KingdomScene : Scene
{
}
