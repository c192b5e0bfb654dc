namespace Varnis.Client;

/// <summary>The sub-scene of the kingdom map.</summary>
public class FieldSubScene : SubScene
{
}
