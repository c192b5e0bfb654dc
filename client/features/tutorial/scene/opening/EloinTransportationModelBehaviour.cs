/*
 * Builds the opening's transport column from its root template and the given part paths. Both
 * CreateNew overloads end in the inherited Build and return a routine, so the column arrives
 * through onFinish, not as a return value. The shorter overload only fills in defaults for the
 * longer one.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>The transport column of the opening, with its own summoning effect; a missing root template hands over nothing.</summary>
public sealed class EloinTransportationModelBehaviour : OpeningColumnModelBehaviour
{
    public const string RootPrefabPath = "troop/troops_opening_01";

    /// <summary>
    /// The part paths are all strings and ColumnParts takes them in this same order, so swapping
    /// two still compiles but mixes up the parts.
    /// </summary>
    public static IEnumerator CreateNew(
        SceneObject parent,
        Vector3 forward,
        string heroPrefabPath,
        string footmanPrefabPath,
        string rangedPrefabPath,
        string riderPrefabPath,
        string siegeWeaponPrefabPath,
        string guardianPrefabPath,
        string summonEffectPath,
        long troopSize,
        Action<EloinTransportationModelBehaviour?>? onFinish) =>
        Build(
            RootPrefabPath,
            parent,
            forward,
            new ColumnParts(heroPrefabPath, footmanPrefabPath, rangedPrefabPath, riderPrefabPath, siegeWeaponPrefabPath, guardianPrefabPath, summonEffectPath),
            troopSize,
            tellMissing: true,
            onFinish);

    /// <summary>
    /// Passes an empty guardian path and the SummonEffect constant.
    /// </summary>
    public static IEnumerator CreateNew(
        SceneObject parent,
        Vector3 forward,
        string heroPrefabPath,
        string footmanPrefabPath,
        string rangedPrefabPath,
        string riderPrefabPath,
        string siegeWeaponPrefabPath,
        long troopSize,
        Action<EloinTransportationModelBehaviour?>? onFinish) =>
        CreateNew(parent, forward, heroPrefabPath, footmanPrefabPath, rangedPrefabPath, riderPrefabPath, siegeWeaponPrefabPath, string.Empty, SummonEffect, troopSize, onFinish);
}
