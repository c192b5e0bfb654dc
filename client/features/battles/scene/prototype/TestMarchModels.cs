using System.Numerics;
using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// What the test directors of a monster fight make their marches of: a random row of troops, the march and fight
/// models of a march description, and the way the monster faces.
/// </summary>
public static class TestMarchModels
{
    // The last entry is never drawn: quantities are drawn over the first ten only.
    private static readonly long[] Quantities = [10, 10, 10, 10, 10, 10, 100, 100, 100, 100, 500];
    private static readonly TribeType[] Tribes = [TribeType.Human, TribeType.Human, TribeType.Human, TribeType.Human];

    /// <summary>The way from one point to the other; straight ahead (the z axis) where they meet.</summary>
    public static Vector3 Facing(Vector3 from, Vector3 to)
    {
        var way = to - from;
        return way == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(way);
    }

    /// <summary>A random quantity of the category's troops and their model, of a random tribe.</summary>
    public static (long Quantity, string Path) Draw(TroopCategory category)
    {
        var quantity = Quantities[MyRandom.Range(0, 10)];
        var tribe = Tribes[MyRandom.Range(0, 4)];
        return (quantity, TroopPathData.GetPrefabPath(tribe, category));
    }

    /// <summary>Half the time a <see cref="Draw"/> of the category, else none of it.</summary>
    public static (long Quantity, string Path) Maybe(TroopCategory category) =>
        MyRandom.Range(0, 2) == 1 ? Draw(category) : (0L, string.Empty);

    public static TempMoveModel3 Move(TempTroopModelInfo info, Vector3 from, Vector3 to)
    {
        var model = TempMoveModel3.Create();
        model.Initialize(info, from, to);
        return model;
    }

    public static TempAttackModel3 Attack(TempTroopModelInfo info, Vector3 from, Vector3 to)
    {
        var model = TempAttackModel3.Create();
        model.Initialize(info, from, to);
        return model;
    }
}
