/*
 * Shows a trap tower's capacity gain and the traps its next unlocking level brings. Activation
 * depends on the building having an active trap record, whose troop center supplies the unlock
 * line; the capacity figures come from the level rows instead.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The trap tower's level-up: the line naming the traps the next unlocking level brings, then the traps it holds.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class TrapTower : LevelEffectPopup<TrapData>
{
    protected override string? IndicatorKey => "TrapLevelUpPopup";

    public const string UnlockKey = "$str_trap_unlock_effect";

    protected override bool IsKind(Building building) => building.IsTrap;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnActivated += TrapLevelUpPopup_OnActivated;
    }

    /// <summary>
    /// Returns false, after logging, when there is no building or its trap center has no active
    /// record.
    /// </summary>
    private bool TrapLevelUpPopup_OnActivated()
    {
        if (Building?.TrapCenter.Active is not null)
        {
            return true;
        }

        Logger.WriteErrorLine("Trap is null.");
        return false;
    }

    /// <summary>
    /// The next unlock level and its traps are asked of the same record, so they belong together;
    /// without an active record there is no line.
    /// </summary>
    protected override string? UnlockLine(Building building) => building.TrapCenter.Active is { } trap
        ? TroopUnlockLine.Of(trap.TroopCenter.GetNextUnlockLevel(), trap.TroopCenter.GetNextUnlockTroops(), building.Name, Localized(UnlockKey))
        : null;

    protected override (TrapData? Current, TrapData? Next) LevelRows(Building building) => (building.TrapCenter.CurrentLevelData, building.TrapCenter.NextLevelData);

    protected override IEnumerable<LevelEffect> Effects(TrapData current, TrapData next) =>
        [new("$str_trap_cap_increase", current.MaxTrapCapacity, next.MaxTrapCapacity, LevelEffect.Count, LevelEffect.CountIncrease)];
}
