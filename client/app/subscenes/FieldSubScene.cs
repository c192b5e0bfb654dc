namespace Varnis.Client.SubScenes;

/// <summary>The kingdom map, as the active sub-scene.</summary>
public class FieldSubScene : SubScene
{
}
