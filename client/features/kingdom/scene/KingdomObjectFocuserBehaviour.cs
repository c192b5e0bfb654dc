using System.Numerics;
using EngineHelper;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Puts the field camera at once on every map object the registry focuses: on the middle of the four tiles of a
/// two-by-two site (a castle, a stronghold, a large alliance building, a boss, a minion or a rampart), on the tile of a
/// one-tile site. Marches, combat squads and outposts follow their own focus.
/// </summary>
public sealed class KingdomObjectFocuserBehaviour : Behaviour
{
    protected override void OnEnable()
    {
        Focus<AllianceBuilding>(h => KingdomObjectSelectionHelper.OnAllianceBuildingFocused += h, h => KingdomObjectSelectionHelper.OnAllianceBuildingFocused -= h, static o => o.FocusHex, static o => o.CenterPosition);
        Focus<BossMonsterA>(h => KingdomObjectSelectionHelper.OnBossMonsterAFocused += h, h => KingdomObjectSelectionHelper.OnBossMonsterAFocused -= h, static o => o.FocusHex, static o => o.CenterPosition.ToEngineForm());
        Focus<BossMonsterAMinion>(h => KingdomObjectSelectionHelper.OnBossMonsterAMinionFocused += h, h => KingdomObjectSelectionHelper.OnBossMonsterAMinionFocused -= h, static o => o.FocusHex, static o => BlockMiddle(o.Hex));
        Focus<Castle>(h => KingdomObjectSelectionHelper.OnCastleFocused += h, h => KingdomObjectSelectionHelper.OnCastleFocused -= h, static o => o.FocusHex, static o => o.CenterPosition);
        Focus<MonsterSquad>(h => KingdomObjectSelectionHelper.OnMonsterSquadFocused += h, h => KingdomObjectSelectionHelper.OnMonsterSquadFocused -= h, static o => o.Record.Hex);
        Focus<Rampart>(h => KingdomObjectSelectionHelper.OnRampartFocused += h, h => KingdomObjectSelectionHelper.OnRampartFocused -= h, static o => o.FocusHex, static o => o.CenterPosition.ToEngineForm());
        Focus<RampartTower>(h => KingdomObjectSelectionHelper.OnRampartTowerFocused += h, h => KingdomObjectSelectionHelper.OnRampartTowerFocused -= h, static o => o.Record.Hex);
        Focus<Stronghold>(h => KingdomObjectSelectionHelper.OnStrongholdFocused += h, h => KingdomObjectSelectionHelper.OnStrongholdFocused -= h, static o => o.FocusHex, static o => o.CenterPosition);
        Focus<Tile>(h => KingdomObjectSelectionHelper.OnTileFocused += h, h => KingdomObjectSelectionHelper.OnTileFocused -= h, static o => o.Hex);
        Focus<Treasure>(h => KingdomObjectSelectionHelper.OnTreasureFocused += h, h => KingdomObjectSelectionHelper.OnTreasureFocused -= h, static o => o.Hex);
    }

    // An object off the map (a castle put outside it) is focused where it stands, without moving the camera. The model of
    // a castle, a stronghold, a large alliance building, a boss or its minion, and a rampart's domain, stand in the
    // middle of its four tiles, half a tile's diagonal from its focus tile: the camera centres there, or it stops beside.
    private void Focus<T>(Action<Action<T>> add, Action<Action<T>> remove, Func<T, Hex> focusHex, Func<T, Vector3>? modelAt = null) =>
        Listen(add, remove, value =>
        {
            if (focusHex(value) is var hex && hex.X is >= Hex.MinX and <= Hex.MaxX && hex.Y is >= Hex.MinY and <= Hex.MaxY)
            {
                FieldCameraBehaviour.MoveImmediately(modelAt?.Invoke(value) ?? hex.World3D.ToEngineForm());
            }
        });

    private static Vector3 BlockMiddle(Hex anchor) => anchor.World3D.ToEngineForm() + SiteModelTemplates.BlockMiddle;
}
