using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.Commands;

/// <summary>
/// One gacha draw: sends its request, covers the wait with the summoning window and hands it the reward the reply
/// brought. A failure, a reply without a draw reward, or a request the connection abandons closes the summoning
/// window and brings the gacha window back; a retry asks the player to try again.
/// </summary>
public abstract class GachaDraw : Command
{
    public const string TryAgainKey = "$str_temporary_error_try_again";

    private RewardsBrought? _rewards;
    private bool _settled;

    /// <summary>The kind of draw, which the result window offers again.</summary>
    public abstract GachaModuleType Kind { get; }

    /// <summary>
    /// Starts draw <typeparamref name="T"/> unless another command runs: a purchase or its recovery must not be
    /// stopped by a draw.
    /// </summary>
    public static T? Start<T>(Action<Command>? onOk = null, Action<Command>? onCancel = null)
        where T : GachaDraw
    {
        if (CommandSystem.Required.Play<T>() is not { } command)
        {
            return null;
        }

        command.OnOk += onOk;
        command.OnCancel += onCancel;
        return command;
    }

    protected abstract Packet Request();

    protected override void OnStart()
    {
        _rewards = new RewardsBrought(RewardReasonType.UsingSoulstoneGacha);
        OnCancel += Abandoned;
        SendAndWait(Request(), Succeeded, Failed, Retried);
        UiParameterContainer.Reward = null;
        UiSystem.Required.Open<GachaResultAwaiter>();
    }

    private void Succeeded()
    {
        _settled = true;
        if (_rewards?.Newest() is not { } reward)
        {
            UiSystem.Required.ShowOkMessage(TryAgainKey, null);
            BackToGacha();
            Cancel();
            return;
        }

        UiParameterContainer.SelectedGachaType = Kind;
        UiParameterContainer.Reward = reward;
        UiSystem.Required.Open<GachaResultAwaiter>();
        Ok();
    }

    private void Failed()
    {
        _settled = true;
        BackToGacha();
        Cancel();
    }

    private void Retried(RetryReasonType reason)
    {
        _settled = true;
        UiSystem.Required.ShowOkMessage(TryAgainKey, null);
        UiSystem.Required.Close<GachaResultAwaiter>();
        Cancel();
    }

    // A request the connection gave up on ends the command without an answer; the player is not left waiting.
    private void Abandoned(Command command)
    {
        if (!_settled)
        {
            BackToGacha();
        }
    }

    private static void BackToGacha()
    {
        UiSystem.Required.Close<GachaResultAwaiter>();
        UiSystem.Required.Open<GachaSelect>();
    }
}
