/*
 * Checks that the troop key constants of each line are numbered from the line's base, read by
 * reflection so that one theory serves the four classes.
 */
using System.Reflection;
using Varnis.Data;

namespace Varnis.Shared.Tests.Data.Keys;

public sealed class TroopKeyTests
{
    [Theory]
    [InlineData(typeof(TroopKey.Footman), 0, ItemKey.Troop.InfantryLight)]
    [InlineData(typeof(TroopKey.Rider), 100, ItemKey.Troop.RiderCavalry)]
    [InlineData(typeof(TroopKey.Ranged), 200, ItemKey.Troop.RangedArcher)]
    [InlineData(typeof(TroopKey.SiegeWeapon), 300, ItemKey.Troop.SiegeWeaponWarMachine)]
    public void EachLineNumbersItsNineTiersFromItsBase(Type line, long lineBase, long firstTier)
    {
        // Tier n has the key base + n: for Ranged, with base 200, T1 is 201 and T9 is 209.
        for (var tier = 1; tier <= 9; tier++)
        {
            // GetRawConstantValue works on const fields only, and the unboxing needs them to be
            // long exactly.
            var key = (long)line.GetField("T" + tier, BindingFlags.Public | BindingFlags.Static)!.GetRawConstantValue()!;
            Assert.Equal(lineBase + tier, key);
        }
        // Ties the ItemKey constant to tier 1 of the same line.
        Assert.Equal(lineBase + 1, firstTier);
    }
}
