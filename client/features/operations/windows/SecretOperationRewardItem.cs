/*
 * Turns one row of random reward data into a filled item slot and keeps the matching reward result
 * for a later flight to the HUD. Whoever creates the item sets RewardRandomData and Quantity
 * before it is activated, because activation runs Redraw, which reads both. Redraw looks the row
 * up in the item tables, fills the slot and stores _reward; PlayParticle later uses that stored
 * result and does nothing without one.
 */
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>One possible reward of a secret operation, drawn in the shared item block; it can fly out to the HUD.</summary>
public sealed class SecretOperationRewardItem : SubUiBehaviour
{
    public const string Slot = "base_stackable_slot_item";
    public const string Icon = "sys_icon_image";

    /// <summary>
    /// Null until Redraw has found the table row of a known kind, and null again at the start of
    /// each redraw.
    /// </summary>
    private RewardResultManipulator? _reward;

    public RewardRandomData? RewardRandomData { get; set; }

    public long Quantity { get; set; }

    /// <summary>The reward's name; empty for a kind without one.</summary>
    public string RewardName => RewardRandomData switch
    {
        { Type: RewardRandomType.Point } point => ItemTables.Point(point.RewardId) is { } row ? DisplayFaces.Text(row.DisplayName) : string.Empty,
        { Type: RewardRandomType.Stackable } item => ItemTables.Stackable(item.RewardId) is { } row ? StackableDataStringConverter.Convert(row.DisplayName ?? string.Empty, row) : string.Empty,
        _ => string.Empty,
    };

    /// <summary>The HUD marker a reward of that kind flies to.</summary>
    public static ReceivingEffectType GetRewardTargetPosition(RewardResultType resultType) => resultType switch
    {
        RewardResultType.Point => ReceivingEffectType.ResourceGold,
        RewardResultType.Troop => ReceivingEffectType.Power,
        _ => ReceivingEffectType.Box,
    };

    /// <summary>Flies the reward from its icon to its HUD marker; the flight opens with no target when no marker is shown.</summary>
    public void PlayParticle()
    {
        if (_reward is not { } reward)
        {
            return;
        }

        // The flight's data goes through the shared container, so it has to be stored before the
        // Open calls below.
        UiParameterContainer.RewardParticleInfo = new RewardParticleInfo(reward.IconPath, Find(Icon), reward.ParticleMaterialPath, reward.SlotBackImagePath,
            ParticleMarkerContainer.FindByType(GetRewardTargetPosition(reward.ResultType)));
        if (reward.ResultType == RewardResultType.Point)
        {
            UiSystem.Required.Open<RewardParticleIcon>(this);
        }
        else
        {
            UiSystem.Required.Open<RewardParticleStackable>(this);
        }
    }

    protected override void OnInitialize() => OnActivated += () =>
    {
        Redraw();
        return true;
    };

    private void Redraw()
    {
        // Cleared first, so that a redraw that finds no slot, data or table row leaves no earlier
        // reward for PlayParticle to fly.
        _reward = null;
        if (Find<BaseStackableSlot>(Slot) is not { } slot || RewardRandomData is not { } row)
        {
            return;
        }

        // Each case also needs its table row: an unknown id matches no case, just like an unlisted
        // kind, and _reward stays null.
        switch (row.Type)
        {
            case RewardRandomType.Troop when ItemTables.Troop(row.RewardId) is { } troop:
                _reward = Result(troop.Key, RewardResultType.Troop);
                slot.Set(troop, Quantity, displayValue: false);
                break;
            case RewardRandomType.Point when ItemTables.Point(row.RewardId) is { } point:
                _reward = Result(point.Key, RewardResultType.Point);
                slot.Set(point, Quantity, displayValue: false);
                break;
            case RewardRandomType.Stackable when ItemTables.Stackable(row.RewardId) is { } item:
                _reward = Result(item.Key, RewardResultType.Stackable);
                slot.Set(item, Quantity, displayValue: true);
                break;
        }
    }

    /// <summary>
    /// Counts from nothing up to Quantity: with a Quantity of 5 the result goes from 0 to 5.
    /// </summary>
    private RewardResultManipulator Result(long key, RewardResultType type) =>
        new(new RewardResult { DataKey = key, PreviousQuantity = 0, Quantity = Quantity, Type = type });
}
