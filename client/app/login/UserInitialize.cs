using System.Globalization;
using Varnis.Packets;
using Varnis.Platform;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// Walks the server through the staged initialization of the player's account and ends with the first game data.
/// Each step's success comes back with the user record at its next step, merged before the success is heard, so
/// each send picks the step the record shows. Failures are sent again, up to <see cref="__MaxCount"/> in all; a
/// success that leaves the step where it was counts as one.
/// </summary>
public sealed class UserInitialize : Command
{
    public const int __MaxCount = 100;

    private int _count;
    private UserInitializeStepType _sent;

    /// <summary>The failures so far.</summary>
    public int Count => _count;

    public void Send()
    {
        if (My.User is not { } user)
        {
            Logger.WriteWarningLine("NO USER TO INITIALIZE.");
            Cancel();
            return;
        }

        _sent = user.Record.InitializeStep;
        switch (_sent)
        {
            case UserInitializeStepType.Step1:
                SendAndForceWait(new Packets.UserInitialize(), OnStepSucceeded, OnFailed, _ => Send());
                return;
            case UserInitializeStepType.Step2:
                SendAndForceWait(new UserInitializeStep2(), OnStepSucceeded, OnFailed, _ => Send());
                return;
            case UserInitializeStepType.Step3:
                SendAndForceWait(new UserInitializeStep3(), OnStepSucceeded, OnFailed, _ => Send());
                return;
            case UserInitializeStepType.StepEnd:
                SendAndForceWait(new FirstGameData(), Ok, OnFailed, _ => Send());
                return;
            default:
                // Nothing could ever answer a step this client does not know: waiting would hang the start-up.
                Logger.WriteWarningLine("UNKNOWN INITIALIZE STEP : {0}", _sent);
                Cancel();
                return;
        }
    }

    public void OnFailed()
    {
        _count++;
        if (_count >= __MaxCount)
        {
            Cancel();
            return;
        }

        Send();
    }

    protected override void OnStart()
    {
        OnCancel -= OnCanceled;
        OnCancel += OnCanceled;
        OnOk -= OnSucceeded;
        OnOk += OnSucceeded;
        Send();
    }

    private void OnStepSucceeded()
    {
        if (My.User?.Record.InitializeStep == _sent)
        {
            Logger.WriteWarningLine("INITIALIZE STEP NOT ADVANCED : {0}", _sent);
            OnFailed();
            return;
        }

        Send();
    }

    private static void OnSucceeded(Command command)
    {
        var level = My.Castle?.Record.Level ?? 0;
        var channel = My.Kingdom?.Record.Number.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        var platform = PlatformServices.GamePlatform;
        platform.SetAnalyticsUser(new AnalyticsUserData(level, channel, platform.UserId));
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
