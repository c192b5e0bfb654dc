using System.Globalization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>The use button: the request each kind of item calls for, its confirmation, and the notice that it was used.</summary>
public sealed partial class InventoryPopup
{
    public const string UsedKey = ItemUseNotice.Key;
    public const string ReplaceEffectKey = "$str_ui_msg_replace_effect";
    public const string ConfirmKey = ShieldChecks.ConfirmKey;
    public const string WarningTitleKey = "$str_common_warning";
    public const string NoticeTitleKey = "$str_ui_common_notice";
    public const string NoAllianceKey = "$str_ui_toast_unable_alliancemovement_alliance_sign_up";
    public const string LeaderCannotMoveKey = "$str_ui_toast_unable_alliancemovement_leader";
    public const string MarchesOutKey = "$str_ui_toast_unable_alliancemovement_participation_ing";
    public const string OtherKingdomKey = "$str_ui_toast_unable_alliancemovement_same_place";
    public const string RallyLeaderCannotMoveKey = "$str_ui_msg_toast_rally_leader_unable_move_castle";
    public const string LordSubType = "Lord";

    /// <summary>How many tiles east of the castle the footprint of a castle move starts.</summary>
    public const int MoveStartOffset = 3;

    /// <summary>The worker item spent on the expansion worker, whichever worker item the player chose.</summary>
    public const long WorkerItemKey = 390001;

    private void OnUseButtonClick()
    {
        if (_selected is not { } item)
        {
            return;
        }

        // Using an item is the bag's step of the quest guide: the guide moves on and the rows lose its mark.
        IndicatorSystem.Required.ConfirmIndicator(IndicatorStep);
        UpdateIndicator();
        _requestedQuantity = (int)(UseQuantity?.Quantity ?? 1);
        if (item.Data?.SingleUse == true)
        {
            TryUse(item);
            return;
        }

        UiParameterContainer.PremiumItem = null;
        UiParameterContainer.Item = item;
        TryUse(item, _requestedQuantity);
    }

    /// <summary>Uses one unit of a single-use item.</summary>
    public void TryUse(Stackable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        switch (item.Type)
        {
            case StackableEffecType.Buff:
                UseBuff(item, 1, notice: false);
                break;
            case StackableEffecType.ConstructionWorkerActive:
                UseWorkerItem();
                break;
            case StackableEffecType.PreventScout:
                UseScoutBlock(item);
                break;
            case StackableEffecType.ShieldCastle:
                UseShield(item);
                break;
            case StackableEffecType.AllianceCastleMove:
                UseAllianceMove(item);
                break;
            case StackableEffecType.RandomMoveCastle:
                UseRandomMove(item);
                break;
            case StackableEffecType.MoveCastle:
                UseMove();
                break;
            default:
                NotReady(item);
                break;
        }
    }

    /// <summary>
    /// Uses <paramref name="quantity"/> units of an item and tells so at once: an awaited request always goes out (a
    /// second one of its class too), so the notice follows every sending.
    /// </summary>
    public void TryUse(Stackable item, long quantity)
    {
        ArgumentNullException.ThrowIfNull(item);
        var id = item.Record.InstanceId;
        var count = (int)quantity;
        switch (item.Type)
        {
            case StackableEffecType.AllianceContribution:
                SendAndWait(new AllianceContributionGain { StackableInstanceId = id, UseStackableQuantity = count });
                break;
            case StackableEffecType.Box:
                SendAndWait(new RewardGain { StackableInstanceId = id, UseStackableQuantity = count });
                break;
            case StackableEffecType.Buff:
                UseBuff(item, count, notice: true);
                return;
            case StackableEffecType.GiveResources:
                SendAndWait(new ResourceGain { StackableInstanceId = id, UseStackableQuantity = count });
                break;
            case StackableEffecType.GiveTroops:
                SendAndWait(new TroopGain { StackableInstanceId = id, UseStackableQuantity = count });
                break;
            case StackableEffecType.GainExp when item.SubType == LordSubType:
                SendAndWait(new LordExpGain { StackableUsingDatas = [new StackableUsingData { StackableInstanceId = id, UseStackableQuantity = count }] });
                break;
            case StackableEffecType.GainAp:
                SendAndWait(new LordApGain { StackableUsingDatas = [new StackableUsingData { StackableInstanceId = id, UseStackableQuantity = count }] });
                UiParameterContainer.Message = string.Format(CultureInfo.InvariantCulture, "+{0}", item.Value);
                UiSystem.Required.Open<ActionPointGainMessage>();
                break;
            case StackableEffecType.Vip:
                SendAndWait(new VipPointGain { StackableInstanceId = id, UseStackableQuantity = count });
                break;
            case StackableEffecType.Acceleration:
                SpeedUp(item);
                return;
            default:
                NotReady(item);
                return;
        }

        ShowUsedNotice(item, quantity);
    }

    /// <summary>A speed-up is used in the speed-up window, on a running job it fits.</summary>
    private static void SpeedUp(Stackable item)
    {
        if (SpeedUpJobs.FillFirst(item.AccelerationTargetType))
        {
            UiSystem.Required.Open<AccelerationPopup>();
        }
        else
        {
            UiSystem.Required.ShowMessage(SpeedUpJobs.NoJobKey);
        }
    }

    /// <summary>
    /// A kind of item whose use this window has no request for: the player is
    /// told the content is not ready, and the line stays a warning, since it is no fault of the client's.
    /// </summary>
    private void NotReady(Stackable item)
    {
        Logger.WriteWarningLine(string.Format(CultureInfo.InvariantCulture, "Not Exist Item Type : {0}, StackableDataKey : {1}", item.Type, item.DataKey));
        UiSystem.Required.ShowContentNotReadyMessage();
    }

    /// <summary>A buff item: asks first when a buff of the same timer group runs, since the new one replaces it.</summary>
    private void UseBuff(Stackable item, int quantity, bool notice)
    {
        void Send()
        {
            var request = new LordBuffStackableUse { LordInstanceId = My.Lord?.Record.InstanceId ?? 0, StackableInstanceId = item.Record.InstanceId, UseQuantity = quantity };
            SendAndWait(request);
            if (notice)
            {
                ShowUsedNotice(item, quantity);
            }
        }

        if (ItemBuffs.RunningOfSameGroup(item) is null)
        {
            Send();
            return;
        }

        Confirm(WarningTitleKey, Send);
    }

    /// <summary>
    /// Extends the temporary expansion worker with the worker item, or, for a worker that is not temporary, trades the
    /// item back for gold; the request does not wait for its reply.
    /// </summary>
    private void UseWorkerItem()
    {
        if (My.User is not { } me || me.ConstructionWorkerCenter.Expansion is not { } worker || me.StackableCenter.FindByDataKey(WorkerItemKey) is not { } workerItem)
        {
            return;
        }

        var sent = worker.Record.Type == ConstructionWorkerType.Temporary
            ? Send(new ConstructionWorkerActiveTimeSet { ConstructionWorkerInstanceId = worker.Record.InstanceId, StackableInstanceId = workerItem.Record.InstanceId, UseQuantity = 1 })
            : Send(new ConstructionWorkerGoldRefund { StackableInstanceId = workerItem.Record.InstanceId, UseQuantity = 1 });
        if (sent)
        {
            ShowUsedNotice(workerItem, 1);
        }
    }

    private void UseScoutBlock(Stackable item)
    {
        void Send()
        {
            if (SendAndWait(new ReconnaissanceAvoid { StackableInstanceId = item.Record.InstanceId }))
            {
                ShowUsedNotice(item, 1);
            }
        }

        if (My.User?.CastleCenter.ReconnaissanceAvoid == true)
        {
            Confirm(string.Empty, Send);
            return;
        }

        Send();
    }

    private void UseShield(Stackable item)
    {
        if (My.User is not { } me)
        {
            return;
        }

        var castles = me.CastleCenter;
        if (ShieldChecks.RefusedByProtectionOrPenalty(castles))
        {
            return;
        }

        var row = ActiveStackableSlotItem?.SceneObject;
        if (castles.Active?.HeroSquadCenter.PlayingPvpBattle != true)
        {
            if (!castles.Shield)
            {
                PlayCommand<CmdCastleShieldUse>(null, null, item, row);
                return;
            }

            if (!me.HeroSquadCenter.All.Any())
            {
                Confirm(NoticeTitleKey, () => PlayCommand<CmdCastleShieldUse>(null, null, item, row));
                return;
            }
        }

        UiSystem.Required.ShowMessage(ShieldChecks.UnableToProtectKey);
    }

    private void UseAllianceMove(Stackable item)
    {
        if (My.User is not { } me)
        {
            return;
        }

        if (me.AllianceCenter.Active is not { } alliance)
        {
            UiSystem.Required.ShowMessage(NoAllianceKey);
            return;
        }

        if (alliance.UserCenter.Master is not { } leader)
        {
            return;
        }

        if (leader.Record.InstanceId == me.Record.InstanceId)
        {
            UiSystem.Required.ShowMessage(LeaderCannotMoveKey);
        }
        else if (leader.Record.KingdomInstanceId != me.Record.KingdomInstanceId)
        {
            UiSystem.Required.ShowMessage(OtherKingdomKey);
        }
        else if (me.HeroSquadCenter.HeroSquads.Any())
        {
            UiSystem.Required.ShowMessage(MarchesOutKey);
        }
        else
        {
            PlayCommand<CastleMigrationToAllianceBegin>(_ => Shutdown(), null, me, item);
        }
    }

    private void UseRandomMove(Stackable item)
    {
        if (ParameterCenter.LeaderRallyMeAll.Any())
        {
            UiSystem.Required.ShowMessage(RallyLeaderCannotMoveKey);
            return;
        }

        if (My.User is not { } me)
        {
            return;
        }

        if (me.HeroSquadCenter.PlayingCount >= 1)
        {
            UiSystem.Required.ShowMessage(MarchesOutKey);
            return;
        }

        PlayCommand<RandomMoveCastle>(null, null, me.CastleCenter.Active, item);
        Close();
    }

    // The castle is placed on the map: the map is shown over the castle, and the footprint starts a little way east of it.
    private void UseMove()
    {
        if (ParameterCenter.LeaderRallyMeAll.Any())
        {
            UiSystem.Required.ShowMessage(RallyLeaderCannotMoveKey);
            return;
        }

        if (My.User is not { } me || me.CastleCenter.Active is not { } castle)
        {
            return;
        }

        if (me.HeroSquadCenter.PlayingCount >= 1)
        {
            UiSystem.Required.ShowMessage(MarchesOutKey);
            return;
        }

        if (SceneSystem.Required.Current is { ActiveSubScene: not FieldSubScene } scene)
        {
            scene.Active<FieldSubScene>();
        }

        PlayCommand<CastleMigration>(null, null, new Hex(castle.Hex.X + MoveStartOffset, castle.Hex.Y));
        Close();
    }

    /// <summary>Asks before an effect replaces one of its kind; only the ok button goes on.</summary>
    private void Confirm(string titleKey, Action onOk)
    {
        UiParameterContainer.TitleLocaleStringKey = titleKey;
        UiParameterContainer.LocaleStringKey = ReplaceEffectKey;
        UiParameterContainer.OkLocaleStringKey = ConfirmKey;
        OpenDialog<NoticePopup>(notice =>
        {
            if (notice.Confirmed)
            {
                onOk();
            }
        });
    }

    private static void ShowUsedNotice(Stackable item, long quantity) => ItemUseNotice.Show(item.Title, quantity);
}
