namespace Varnis.Client;

/// <summary>
/// Logs in to the game server. The login reply handler has applied the reply before the command sees it; success
/// enters the kingdom scene, failure goes back to the second login scene.
/// </summary>
public sealed class Login : Command
{
    public const string GameStartSound = "audio/sfx/ui/ui_game_start";
    public const string StartLoadingEvent = "start loading";

    protected override void OnStart()
    {
        OnCancel -= OnCanceled;
        OnCancel += OnCanceled;
        OnOk -= OnSucceeded;
        OnOk += OnSucceeded;
        var packet = new Packets.Login
        {
            DeviceHash = Configuration.DeviceUniqueIdentifier,
            MemberId = Configuration.MemberId,
            Reset = Configuration.UserReset,
        };
        SendAndForceWait(packet, Ok, Cancel, _ => OnStart());
    }

    private static void OnSucceeded(Command command)
    {
        PlatformServices.LogCollection.SetUserId(Configuration.MemberId);
        AttributionHelper.LoginEvent(Configuration.MemberId);
        AudioSystem.Required.PlaySfx(GameStartSound);
        AttributionHelper.CustomEvent(StartLoadingEvent);
        SceneSystem.Required.EnterScene<KingdomScene>();
    }

    private static void OnCanceled(Command command)
    {
        // A reset already under way (a maintenance announced by the same reply) keeps its own reason.
        if (GameStateHelper.ResetReason == ResetReasonType.None)
        {
            GameStateHelper.ResetReason = ResetReasonType.LoginFailed;
        }

        SceneSystem.Required.EnterSecondScene();
    }
}
