/*
 * Explains why four speed-up windows of movable buildings stay unopened, under one shared reason.
 * It rests on the city's two slots, which go to a field levelling up and a camp torn down, so
 * giving a slot another job changes which names belong here.
 */
namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The speed-up windows that the explorations do not reach, each with the reason.</summary>
internal static class SpeedupsUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("a movable building's own speed-up window: every speed-up control of the game opens the general speed-up window, and these open from the catalogue over a movable building at that job; the city has two slots for movable buildings, which the developer panel's exploration gives to a field levelling up and a camp torn down",
                ["AccelerationMovableResourceTearDown", "AccelerationMovableHealingWardLevelUp", "AccelerationMovableHealingWardTearDown", "AccelerationMovableMilitaryCampLevelUp"]),
        ];
}
