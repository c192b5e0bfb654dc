using System.Globalization;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// Using or buying a castle-protection item from the tactics menu: the refusals come first (a fight or scouting
/// against a player, the shield penalty, the newcomer shield, too little gold), an active effect of the same kind is
/// replaced only once the player confirms, and the request goes out through the menu's own bookkeeping (one of a kind
/// at a time). The used notice waits for the server's reply.
/// </summary>
public sealed class TacticsUse(UiBehaviour menu)
{
    public const string UnableToProtectKey = "$str_ui_msg_unable_to_use_protect";
    public const string ReplaceKey = "$str_ui_msg_replace_effect";
    public const string GoldShortageKey = "$str_ui_tactics_gold_shortage";

    private readonly Dictionary<Type, Stackable> _sent = [];

    /// <summary>The item each request in flight was for, so its reply can name it.</summary>
    public Stackable? SentFor(Packet? packet) => packet is not null && _sent.Remove(packet.GetType(), out var item) ? item : null;

    public void Use(Stackable item)
    {
        switch (item.Type)
        {
            case StackableEffecType.PreventScout:
                UseReconnaissanceAvoid(item);
                break;
            case StackableEffecType.ShieldCastle:
                UseShield(item);
                break;
            default:
                throw new NotSupportedException("Not a castle-protection item: " + item.Type);
        }
    }

    private static User? Me => My.User;

    private static bool GoldShort(Stackable item) => item.Quantity < 1 && (My.Resources.Gold?.Quantity ?? 0) < (item.Data?.PurchaseGold ?? 0);

    private static void TellGoldShort() => UiSystem.Instance?.ShowMessage(GoldShortageKey);

    private void UseReconnaissanceAvoid(Stackable item)
    {
        if (GoldShort(item))
        {
            TellGoldShort();
            return;
        }

        if (Me?.CastleCenter.ReconnaissanceAvoid == true)
        {
            UiSystem.Instance?.ShowOkCancelMessage(ReplaceKey, () => Send(item));
            return;
        }

        Send(item);
    }

    private void UseShield(Stackable item)
    {
        if (Me is not { } me)
        {
            return;
        }

        var squads = me.HeroSquadCenter.All;
        if (squads.Any(static s => s.ScheduleCenter.PvpBattle) || squads.Any(static s => s.ScheduleCenter.ScoutPurpose && s.ScheduleCenter.FirstHalf))
        {
            UiSystem.Instance?.ShowMessage(UnableToProtectKey);
            return;
        }

        if (me.CastleCenter.ShieldPenalty && me.CastleCenter.Active is { } castle)
        {
            var left = ServerTime.AsUtc(castle.Record.ShieldPenaltyEndTime) - TimeHelper.UtcNow;
            UiSystem.Instance?.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(ShieldChecks.ShieldPenaltyKey), (long)Math.Ceiling(left.TotalMinutes)));
            return;
        }

        if (GoldShort(item))
        {
            TellGoldShort();
            return;
        }

        if (me.CastleCenter.NewbieShield)
        {
            UiSystem.Instance?.ShowMessage(ShieldChecks.NewbieShieldKey);
            return;
        }

        if (me.CastleCenter.Shield)
        {
            UiSystem.Instance?.ShowOkCancelMessage(ReplaceKey, () => Send(item));
            return;
        }

        Send(item);
    }

    // A held item is used; one not held is bought for gold and used at once.
    private void Send(Stackable item)
    {
        switch (item.Type, item.Quantity < 1)
        {
            case (StackableEffecType.PreventScout, false):
                Send(new ReconnaissanceAvoid { StackableInstanceId = item.Record.InstanceId }, item);
                break;
            case (StackableEffecType.PreventScout, true):
                Send(new ReconnaissanceAvoidImmediately { StackableDataKey = item.DataKey }, item);
                break;
            case (StackableEffecType.ShieldCastle, false):
                Send(new CastleShield { StackableInstanceId = item.Record.InstanceId }, item);
                break;
            default:
                Send(new CastleShieldImmediately { StackableDataKey = item.DataKey }, item);
                break;
        }
    }

    // Each kind of request by its own class, so that one in flight holds back only another of its kind.
    private void Send<T>(T packet, Stackable item)
        where T : Packet
    {
        if (menu.Send(packet))
        {
            _sent[typeof(T)] = item;
        }
    }
}
