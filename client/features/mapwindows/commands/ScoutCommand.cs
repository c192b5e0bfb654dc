using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The shape of a scout: its target is checked against the snapshot its window took and the food it costs against
/// the player's stock; the server's records bring the scout's march, and a success is told on the reply.
/// </summary>
public abstract class ScoutCommand : Command
{
    public const string NoTargetKey = "$str_ui_toast_no_target";
    public const string CostKey = "$str_ui_msg_impossible_scout_cost";
    public const string SuccessKey = "$str_ui_toast_scout_sent";
    private const string ErrorSound = "audio/sfx/alert/error";

    /// <summary>The food the scout costs, as its window showed it.</summary>
    protected abstract long Cost { get; }

    /// <summary>The target's tile as its window saw it.</summary>
    protected abstract Hex TargetHex { get; }

    /// <summary>The target's own checks; false after the refusal has been told.</summary>
    protected abstract bool TargetUnchanged();

    protected abstract Packet Request();

    protected override void OnStart()
    {
        if (!Configuration.ClientCheckOff && !(TargetUnchanged() && (My.User?.PointCenter.FoodQuantity >= Cost || Refuse(CostKey))))
        {
            Cancel();
            return;
        }

        DoScout();
    }

    private void DoScout()
    {
        if (!SendAndWait(Request(), Sent, CancelWithFailMessage, CancelWithFailMessage))
        {
            CancelWithFailMessage();
        }
    }

    /// <summary>Plays the error sound and shows the notice; always false.</summary>
    protected static bool Refuse(string key)
    {
        AudioSystem.Required.PlaySfx(ErrorSound);
        ClientWindows.Current.ShowMessage(key);
        return false;
    }

    private void Sent()
    {
        ClientWindows.Current.ShowMessage(SuccessKey);
        Ok();
    }
}
