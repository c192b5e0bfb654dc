using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

/// <summary>The built-in target and attack orders, registered once for the process.</summary>
public static class TempOrderData
{
    public const string DefaultKey = "기본";

    private static readonly object Gate = new();
    private static bool _created;

    public static void Create()
    {
        lock (Gate)
        {
            if (_created)
            {
                return;
            }

            TargetOrder.Create(DefaultKey)
                .Next(TroopType.InfantryLight).Next(TroopType.InfantryHeavy).Next(TroopType.SiegeWeaponGolem).Next(TroopType.RiderSkyRider)
                .Next(TroopType.RiderCavalry).Next(TroopType.RangedArcher).Next(TroopType.RangedMagical).Next(TroopType.SiegeWeaponWarMachine);
            AttackOrder.Create(DefaultKey)
                .Next(TroopType.RangedMagical).Next(TroopType.RangedArcher).Next(TroopType.RiderSkyRider).Next(TroopType.RiderCavalry)
                .Next(TroopType.InfantryHeavy).Next(TroopType.SiegeWeaponWarMachine).Next(TroopType.InfantryLight).Next(TroopType.SiegeWeaponGolem);
            _created = true;
        }
    }
}
