namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The speed-up windows that the explorations do not reach, each with the reason.</summary>
internal static class SpeedupsUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("a job kind's own speed-up window: every speed-up control of the game opens the general speed-up window, and these open from the catalogue",
                ["AccelerationBuildingLevelUp", "AccelerationCrafting", "AccelerationTroopCure", "AccelerationResearchSkillLevelUp", "AccelerationSetupTrap",
                "AccelerationMovableResourceLevelUp", "AccelerationMovableResourceTearDown", "AccelerationMovableHealingWardLevelUp", "AccelerationMovableHealingWardTearDown",
                "AccelerationMovableMilitaryCampLevelUp", "AccelerationMovableMilitaryCampTearDown", "AccelerationSummonInfantry", "AccelerationSummonRanged",
                "AccelerationSummonRider", "AccelerationSummonSiegeWeapon"]),
        ];
}
