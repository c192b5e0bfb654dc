namespace Varnis.Client;

/// <summary>
/// The second login scene, which every reset and re-login goes through: entering it resets the game state, the map
/// and city selections, the record managers, the map's tile index and the windows, then shows the login camera again.
/// </summary>
public sealed class LoginSecondScene : Scene
{
    public override string FileName => "login";

    // Start-up, sign-in and scene changes also run while the services are still coming up or already going, and in
    // tests that start only some of them: without the window registry, that step is skipped.
    public override void EndChange() => UiSystem.Instance?.Open<GameTitleSecond>();

    public override void BeginChange()
    {
        GameStateHelper.Reset();
        KingdomObjectSelectionHelper.Reset();
        LobbyObjectSelectionHelper.Reset();
        if (GameManager.Instance is { } root)
        {
            root.ResetManager();
            root.BuildDummies();
        }

        GridIndexer.Reset();
        UiParameterContainer.PreviousUI.Clear();
        UiSystem.Instance?.Reset();
        GameStateHelper.Restart();
        if (LoginCamera.Instance is { } camera)
        {
            camera.Visible = true;
        }
    }
}
