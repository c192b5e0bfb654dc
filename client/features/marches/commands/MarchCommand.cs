using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The shape every march command shares: it checks the live map against the snapshot its window took and the
/// player's own state, refusing at the first failing check with one notice; it sends its request without the busy
/// indicator and puts a predicted march on the map at once; the server's march brought by the reply takes the
/// prediction's place, and every other end takes the prediction away.
/// </summary>
public abstract class MarchCommand : Command
{
    public const string ScoutCostKey = "$str_ui_msg_impossible_scout_cost";
    public const string ScoutSound = "audio/sfx/alert/scout_start";
    public const string ScoutNoTargetKey = "$str_ui_toast_no_target";
    public const string ScoutSameAllianceKey = "$str_ui_scout_fail_alliance";

    protected const string ErrorSound = "audio/sfx/alert/error";
    private const string TroopSound = "audio/sfx/troop/troop_spawn";

    private ClientHeroSquad? _heroSquad;
    private HashSet<long> _knownMarches = [];

    /// <summary>The player who sends the march.</summary>
    protected abstract User? User { get; }

    protected static UserHeroSquadBuilderCenter? Builder => My.User?.HeroSquadBuilderCenter;

    /// <summary>The march window is closed when the command ends, whichever way.</summary>
    protected virtual bool ClosesBuilderOnEnd => false;

    /// <summary>The command's checks in order; false after the first refusal has been told.</summary>
    protected abstract bool CheckValid();

    /// <summary>Builds and sends the request through <see cref="SendMarch"/>.</summary>
    protected abstract void DoSend();

    protected override void OnStart()
    {
        OnCancel -= MarchCommand_OnCancel;
        OnCancel += MarchCommand_OnCancel;
        OnDestroyed -= MarchCommand_OnDestroyed;
        OnDestroyed += MarchCommand_OnDestroyed;
        if (!Configuration.ClientCheckOff && !CheckValid())
        {
            Cancel();
            return;
        }

        DoSend();
    }

    /// <summary>Sends the request and shows the predicted march leaving the sender's castle for <paramref name="to"/>.</summary>
    /// <returns>True when the request went out.</returns>
    protected bool SendMarch(Packet packet, Hex to, SchedulePlayPurposeType purpose, bool isPvE, bool sound = true)
    {
        if (User is not { } user || user.CastleCenter.Active is not { } home || Builder is not { } builder)
        {
            Logger.WriteWarningLine("NOT EXIST : MARCH SENDER");
            Cancel();
            return false;
        }

        _knownMarches = [.. user.HeroSquadCenter.All.Select(static squad => squad.Record.InstanceId)];
        if (!SendAndWaitWithoutThrobber(packet, OnSucceeded, OnFailed, OnRetry))
        {
            Cancel();
            return false;
        }

        var now = TimeHelper.UtcNow;
        _heroSquad = ClientHeroSquad.CreateFrom(user, home.Hex, to, now, now + builder.GetMovingSpeed(to, isPvE), purpose, builder.TroopsArgument);
        if (sound)
        {
            AudioSystem.Required.PlaySfx(TroopSound);
        }

        return true;
    }

    /// <summary>
    /// The reply's records are merged: the march it brought (new since the request, with the prediction's target and
    /// purpose) takes the prediction's place. None found ends cancelled, taking the prediction away.
    /// </summary>
    protected virtual void OnSucceeded()
    {
        var brought = User?.HeroSquadCenter.All.Where(squad => !_knownMarches.Contains(squad.Record.InstanceId)).Select(static squad => squad.Record).ToList();
        if (_heroSquad?.FindServerMarch(brought) is not { } server)
        {
            Cancel();
            return;
        }

        _heroSquad.Substitute(server);
        _heroSquad = null;
        Ok();
    }

    protected virtual void OnFailed() => Refuse("$str_ui_target_info_change");

    protected virtual void OnRetry(RetryReasonType reason) => Cancel();

    /// <summary>Plays the error sound (unless told not to), shows the notice and ends cancelled.</summary>
    protected void Refuse(string key, bool sound = true)
    {
        Tell(key, sound);
        Cancel();
    }

    /// <summary>Tells a refusal of a check: the error sound where the check has one, then the notice; always false.</summary>
    protected static bool Tell(string key, bool sound = true)
    {
        if (sound)
        {
            AudioSystem.Required.PlaySfx(ErrorSound);
        }

        ClientWindows.Current.ShowMessage(key);
        return false;
    }

    /// <summary>A march slot is free; refused with or without the error sound as the command says.</summary>
    protected static bool MarchFree(bool sound) => My.User?.HeroSquadCenter.Usable == true || Tell("$str_ui_BattleError_NoWaitingKnights", sound);

    /// <summary>The player's food covers what a scout costs.</summary>
    protected static bool FoodAtHand(long cost) => (My.User?.PointCenter.FoodQuantity ?? 0) >= cost || Tell(ScoutCostKey);

    protected static bool TroopsChosen() => Builder?.TotalCurrentTroopCount >= 1 || Tell("$str_ui_ParticipationImpossible_TroopZero");

    /// <summary>
    /// The owner changed alliance since the window opened: the error sound plays at once, and joining the player's
    /// alliance refuses (with no second sound); any other change lets the checks go on.
    /// </summary>
    protected static bool OwnerAllianceUnchanged(User owner, long beforeAllianceInstanceId, string sameAllianceKey)
    {
        var alliance = owner.Record.AllianceInstanceId;
        if (alliance == beforeAllianceInstanceId)
        {
            return true;
        }

        AudioSystem.Required.PlaySfx(ErrorSound);
        var mine = My.User?.Record.AllianceInstanceId ?? 0;
        return mine == 0 || alliance != mine || Tell(sameAllianceKey, sound: false);
    }

    protected static bool NotOwnAlliance(User owner, string sameAllianceKey)
    {
        var mine = My.User?.Record.AllianceInstanceId ?? 0;
        return mine == 0 || owner.Record.AllianceInstanceId != mine || Tell(sameAllianceKey);
    }

    /// <summary>
    /// The lord holds the stronghold's action point cost; a lack offers the action point items instead of a notice. A
    /// player without an action point balance passes.
    /// </summary>
    protected static bool ActionPointsEnough(Stronghold stronghold)
    {
        var cost = stronghold.Data?.ActionPointCost ?? 0;
        if (My.User?.ActionPointCenter.LordAp is not { } balance || cost <= balance.Record.ActionPoint)
        {
            return true;
        }

        AudioSystem.Required.PlaySfx(ErrorSound);
        UiSystem.Required.ShowOkCancelMessage(MonsterAttack.ActionPointsLackingKey, static () => UiSystem.Required.Open<LordProfileApUsePopup>());
        return false;
    }

    private void MarchCommand_OnCancel(Command command)
    {
        _heroSquad?.Destroy();
        _heroSquad = null;
    }

    private void MarchCommand_OnDestroyed(Command command)
    {
        OnCancel -= MarchCommand_OnCancel;
        OnDestroyed -= MarchCommand_OnDestroyed;
        if (ClosesBuilderOnEnd)
        {
            UiSystem.Required.Close<HeroSquadBuilderPopup>();
        }
    }
}
