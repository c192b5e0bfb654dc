namespace Varnis.Client;

/// <summary>
/// The second login scene, which every reset and re-login goes through: entering it resets the game state, the map
/// and city selections, the record managers, the map's tile index and the windows, then shows the login camera again.
/// </summary>
public sealed class LoginSecondScene : Scene
{
    public override string FileName => "login";

    public override void EndChange() => UiSystem.Required.Open<GameTitleSecond>();

    public override void BeginChange()
    {
        GameStateHelper.Reset();
        KingdomObjectSelectionHelper.Reset();
        LobbyObjectSelectionHelper.Reset();
        var root = GameManager.Required;
        root.ResetManager();
        root.BuildDummies();

        GridIndexer.Reset();
        UiParameterContainer.PreviousUI.Clear();
        UiSystem.Required.Reset();
        GameStateHelper.Restart();
        LoginCamera.Required.Visible = true;
    }
}
