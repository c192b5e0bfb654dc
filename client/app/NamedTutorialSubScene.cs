namespace Varnis.Client;

/// <summary>The sub-scene of the kingdom map of the named tutorial.</summary>
public class NamedTutorialSubScene : SubScene
{
}
