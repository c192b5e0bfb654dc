using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Registers the march being composed as ready for a world boss and asks the server to seat the player in that
/// boss's party; the party panel opens on the party the reply brings.
/// </summary>
/// <remarks>Argument 0: the boss.</remarks>
public sealed class BossMonsterAPartyParticipate : Command
{
    public const string SearchingKey = "$str_party_searching";
    private const string ErrorSound = "audio/sfx/alert/error";

    public BossMonsterA? BossMonsterA => Arguments is [BossMonsterA boss, ..] ? boss : null;

    protected override void OnStart()
    {
        // Other windows play this command with a target that is no boss; the request needs a boss's id.
        if (BossMonsterA is not { } boss)
        {
            Logger.WriteWarningLine("NOT A BOSS : {0}", Arguments is [{ } argument, ..] ? argument.GetType().Name : "none");
            Cancel();
            return;
        }

        var packet = new SquadWorldBossMonsterAMinionReady
        {
            BossMonsterAInstanceId = boss.Record.InstanceId,
            TroopsArgument = My.User?.HeroSquadBuilderCenter.TroopsArgument ?? default,
        };
        if (!SendAndWait(packet, OnSucceeded, OnFailed, OnRetry))
        {
            Cancel();
            return;
        }

        ClientWindows.Current.ShowWaitingMessage(SearchingKey);
        UiSystem.Required.Close<HeroSquadBuilderPopup>();
    }

    private void OnSucceeded()
    {
        ClientWindows.Current.CloseWaitingMessage();
        UiParameterContainer.Party = My.User?.PartyCenter.Active;
        UiParameterContainer.User = My.User;
        UiSystem.Required.Open<BossMonsterAPartyPanel>();
        UiSystem.Required.Close<QuestPanel>();
        Ok();
    }

    private void OnFailed()
    {
        ClientWindows.Current.CloseWaitingMessage();
        AudioSystem.Required.PlaySfx(ErrorSound);
        ClientWindows.Current.ShowMessage(BossMonsterAMinionAttack.TargetChangedKey);
        Cancel();
    }

    private void OnRetry(RetryReasonType reason)
    {
        ClientWindows.Current.CloseWaitingMessage();
        Cancel();
    }
}
