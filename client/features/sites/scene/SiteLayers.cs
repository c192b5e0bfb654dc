namespace Varnis.Client;

/// <summary>The render layers of map sites: models, and the boards and ground effects drawn over the ground.</summary>
public static class SiteLayers
{
    public const string SpriteRenderers = "SpriteRenderers";
    public const string Decal1 = "Decal1";
    public const string Decal2 = "Decal2";
}
