/*
 * Starts the villagers' opening column: the six unit template paths and the summon effect are
 * packed into one ColumnParts, and the shared Build routine does the rest and yields its steps to
 * the caller.
 */
using System.Collections;
using System.Numerics;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>The villagers' column of the opening.</summary>
public sealed class VillagersModelBehaviour : OpeningColumnModelBehaviour
{
    public const string RootPrefabPath = "troop/troops_opening_02";

    /// <summary>
    /// The null-forgiving model! goes with tellMissing: false, so keep the two together; a null
    /// onFinish is simply skipped.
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
        long troopSize,
        Action<VillagersModelBehaviour>? onFinish) =>
        Build<VillagersModelBehaviour>(
            RootPrefabPath,
            parent,
            forward,
            new ColumnParts(heroPrefabPath, footmanPrefabPath, rangedPrefabPath, riderPrefabPath, siegeWeaponPrefabPath, guardianPrefabPath, SummonEffect),
            troopSize,
            tellMissing: false,
            model => onFinish?.Invoke(model!));
}
