/*
 * Checks that a guide's step list yields the guide's name, an underscore and the step, in a fixed
 * order.
 */
using Varnis.Client.Indicators;

namespace Varnis.Client.Tests.UI.Guides;

public sealed class StepListIndicatorTests
{
    [Fact]
    public void AStepList_IsItsNameBeforeEachStep_AfreshOnEveryEnumeration()
    {
        var steps = new CastleLevelup().GetCheckedStepTest();

        Assert.Equal(["CastleLevelup_HallMenu", "CastleLevelup_CastleLevelUpPopup"], steps);
        // Reads the same sequence a second time, so a one-shot enumerator or a prefix added twice
        // would fail here.
        Assert.Equal(["CastleLevelup_HallMenu", "CastleLevelup_CastleLevelUpPopup"], steps);
        Assert.Equal(
            [
                "AideHeroSetting_FinderMenu", "AideHeroSetting_MonsterSearchPopup", "AideHeroSetting_MonsterInfoPopup", "AideHeroSetting_AideSlot",
                "AideHeroSetting_SubAideSlot", "AideHeroSetting_AttackPrepare", "AideHeroSetting_TroopSchedule", "AideHeroSetting_Accelation",
            ],
            new AideHeroSetting().GetCheckedStepTest());
    }
}
