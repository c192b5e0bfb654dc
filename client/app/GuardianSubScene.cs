namespace Varnis.Client;

/// <summary>The sub-scene of the guardian view.</summary>
public class GuardianSubScene : SubScene
{
}
