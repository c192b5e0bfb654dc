using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Sends a march of the local player against a monster squad of the map.</summary>
/// <remarks>
/// Argument 0: the monster squad; 1: the sending player; 2: the monster's instance id when the window opened; 3: the
/// monster's tile then.
/// </remarks>
public sealed class MonsterAttack : MarchCommand
{
    public const string NoTargetKey = "$str_ui_toast_no_target_monster";
    public const string ActionPointsLackingKey = "$str_ui_lord_ap_lacking";
    private const string IndicatorStep = "AttackPrepare";

    public MonsterSquad? MonsterSquad => Arguments is [MonsterSquad monster, ..] ? monster : null;

    public long BeforeTargetInstanceId => Arguments is [_, _, long id, ..] ? id : 0;

    public Hex BeforeHex => Arguments is [_, _, _, Hex hex, ..] ? hex : Hex.NaN;

    protected override User? User => Arguments is [_, User user, ..] ? user : null;

    protected override bool CheckValid()
    {
        if (!MarchFree(sound: false))
        {
            return false;
        }

        if (MonsterSquad is not { Record: { Cleared: false, Deleted: false } }
            || GridIndexer.Find<MonsterSquad>(BeforeHex) is not { } found
            || found.Record.InstanceId != BeforeTargetInstanceId)
        {
            return Tell(NoTargetKey);
        }

        return ActionPointsEnough(found) && TroopsChosen();
    }

    /// <summary>
    /// The lord holds the discounted action point cost of the monster; a lack offers the action point items instead of
    /// a notice. A player without an action point balance passes.
    /// </summary>
    private static bool ActionPointsEnough(MonsterSquad monster)
    {
        var baseCost = DataManager.Required.DataCaches.MonsterSquad.Find(monster.Record.DataKey)?.ActionPointCost ?? 0;
        var cost = Builder?.GetStaminaDiscountCost(baseCost) ?? baseCost;
        if (My.User?.ActionPointCenter.LordAp is not { } balance || cost <= balance.Record.ActionPoint)
        {
            return true;
        }

        AudioSystem.Required.PlaySfx(ErrorSound);
        UiSystem.Required.ShowOkCancelMessage(ActionPointsLackingKey, static () => UiSystem.Required.Open<LordProfileApUsePopup>());
        return false;
    }

    protected override void DoSend() => DoAttack();

    private void DoAttack()
    {
        // With the checks off the monster may be missing; the request needs its tile.
        if (MonsterSquad is not { } monster || Builder is not { } builder)
        {
            Refuse(NoTargetKey);
            return;
        }

        IndicatorSystem.Required.ConfirmIndicator(IndicatorStep);
        SendMarch(
            new SquadWorldMonsterSquadVisit { TargetHex = monster.Record.Hex, TroopsArgument = builder.TroopsArgument },
            monster.Record.Hex,
            SchedulePlayPurposeType.MonsterBattle,
            isPvE: true);
    }
}
