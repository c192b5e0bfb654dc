/*
 * Sets the realm's NeedGoldForSecondFactor to 0 and checks that the gold cost becomes null and is
 * logged instead of throwing.
 */
using static Varnis.Client.Tests.Features.Research.ResearchHost;

namespace Varnis.Client.Tests.Features.Research;

public sealed class ResearchRealmFaultTests : IDisposable
{
    private readonly ResearchHost _host = new(perSecondFactor: 0);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_realm_that_divides_by_zero_makes_research_at_once_unavailable_and_is_logged()
    {
        var center = _host.Skill(Root).LevelUpCenter;

        Assert.Null(center.RequireGoldCost);
        Assert.False(center.PossibleImmediatelyLevelup);
        // An unknown cost counts as lacking, so the 500 gold held does not help.
        Assert.True(center.GoldLacking);
        Assert.Contains(_host.Items.Log.Lines, line => line.Contains("NeedGoldForSecondFactor", StringComparison.Ordinal));
    }
}
