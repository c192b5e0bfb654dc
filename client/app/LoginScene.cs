namespace Varnis.Client;

/// <summary>The first login scene: entered once at start-up, over the start-up engine scene, with no sub-scenes.</summary>
public sealed class LoginScene : Scene
{
    public override string FileName => "login";

    public override void EndChange()
    {
        UiSystem.Required.Open<GameTitle>();
        // Decoded on a worker while the title plays, so that entering the kingdom finds them ready.
        KingdomResources.Prefetch();
    }
}
