using EngineHelper;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Puts the field camera at once on every map object the registry focuses: on the focus tile of a site that covers
/// several tiles (a castle, a stronghold, an alliance building, a boss, a minion or a rampart), on the tile of a
/// one-tile site. Marches, combat squads and outposts follow their own focus.
/// </summary>
public sealed class KingdomObjectFocuserBehaviour : Behaviour
{
    protected override void OnEnable()
    {
        Focus<AllianceBuilding>(h => KingdomObjectSelectionHelper.OnAllianceBuildingFocused += h, h => KingdomObjectSelectionHelper.OnAllianceBuildingFocused -= h, static o => o.FocusHex);
        Focus<BossMonsterA>(h => KingdomObjectSelectionHelper.OnBossMonsterAFocused += h, h => KingdomObjectSelectionHelper.OnBossMonsterAFocused -= h, static o => o.FocusHex);
        Focus<BossMonsterAMinion>(h => KingdomObjectSelectionHelper.OnBossMonsterAMinionFocused += h, h => KingdomObjectSelectionHelper.OnBossMonsterAMinionFocused -= h, static o => o.FocusHex);
        Focus<Castle>(h => KingdomObjectSelectionHelper.OnCastleFocused += h, h => KingdomObjectSelectionHelper.OnCastleFocused -= h, static o => o.FocusHex);
        Focus<MonsterSquad>(h => KingdomObjectSelectionHelper.OnMonsterSquadFocused += h, h => KingdomObjectSelectionHelper.OnMonsterSquadFocused -= h, static o => o.Record.Hex);
        Focus<Rampart>(h => KingdomObjectSelectionHelper.OnRampartFocused += h, h => KingdomObjectSelectionHelper.OnRampartFocused -= h, static o => o.FocusHex);
        Focus<RampartTower>(h => KingdomObjectSelectionHelper.OnRampartTowerFocused += h, h => KingdomObjectSelectionHelper.OnRampartTowerFocused -= h, static o => o.Record.Hex);
        Focus<Stronghold>(h => KingdomObjectSelectionHelper.OnStrongholdFocused += h, h => KingdomObjectSelectionHelper.OnStrongholdFocused -= h, static o => o.FocusHex);
        Focus<Tile>(h => KingdomObjectSelectionHelper.OnTileFocused += h, h => KingdomObjectSelectionHelper.OnTileFocused -= h, static o => o.Hex);
        Focus<Treasure>(h => KingdomObjectSelectionHelper.OnTreasureFocused += h, h => KingdomObjectSelectionHelper.OnTreasureFocused -= h, static o => o.Hex);
    }

    // An object off the map (a castle put outside it) is focused where it stands, without moving the camera.
    private void Focus<T>(Action<Action<T>> add, Action<Action<T>> remove, Func<T, Hex> focusHex) =>
        Listen(add, remove, value =>
        {
            if (focusHex(value) is var hex && hex.X is >= Hex.MinX and <= Hex.MaxX && hex.Y is >= Hex.MinY and <= Hex.MaxY)
            {
                FieldCameraBehaviour.MoveImmediately(hex.World3D.ToEngineForm());
            }
        });
}
