using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.Commands;

/// <summary>
/// What the box and present commands share: one request with the busy indicator, a refusal told and cancelled, a
/// retry request cancelled without a word, and the rewards of the reply found by reason and cause.
/// </summary>
public abstract class AllianceBoxCommand : Command
{
    public const string FailedKey = "$str_ui_common_request_failed";

    protected void Request(Packet request, Action succeeded) =>
        SendAndWait(
            request,
            succeeded,
            () =>
            {
                ClientWindows.Current.ShowMessage(FailedKey);
                Cancel();
            },
            _ => Cancel());

    /// <summary>The rewards of that reason whose cause is one of <paramref name="causes"/>, in the reward manager's order.</summary>
    protected static List<Reward> Rewards(RewardReasonType reason, IReadOnlyCollection<long> causes) =>
        GameManager.Required.Managers.RewardManager.All.Where(reward => reward.Record.Reason == reason && causes.Contains(reward.Record.CauseInstanceId)).ToList();

    /// <summary>The rewards' results go to the results slot; without rewards it stays cleared.</summary>
    protected static void Show(IEnumerable<Reward> rewards)
    {
        var results = rewards.SelectMany(static reward => reward.RewardResultManipulatorCenter.Values).ToList();
        if (results.Count > 0)
        {
            UiParameterContainer.RewardResultManipulator = results;
        }
    }

    // A reply without its reward must not show the results of an earlier collection.
    protected static void ClearResults() => UiParameterContainer.RewardResultManipulator = null;
}
