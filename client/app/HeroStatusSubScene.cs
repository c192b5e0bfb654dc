namespace Varnis.Client;

/// <summary>The sub-scene of the hero status view.</summary>
public class HeroStatusSubScene : SubScene
{
}
