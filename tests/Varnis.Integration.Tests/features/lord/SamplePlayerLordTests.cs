using Varnis.Client;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Features.Lord;

/// <summary>The stand-in server's sample lord, signed in over the built-in sample data, as the lord's models show it.</summary>
public sealed class SamplePlayerLordTests : IAsyncLifetime
{
    private Harness _harness = null!;

    public async Task InitializeAsync()
    {
        _harness = await Harness.StartAsync();
        SamplePlayerSession.SignIn(_harness);
    }

    public async Task DisposeAsync() => await _harness.DisposeAsync();

    [Fact]
    public void TheSampleLord_HasItsPoints_ItsGrantedSkill_AndItsNamedPrivileges()
    {
        _harness.Client.Enter();
        var user = My.User!;

        Assert.Equal((3, 8, 5), (My.Lord!.LevelupCenter.Level, My.Lord.TalentPointCenter.MaxPoint, My.Lord.TalentPointCenter.RemainPoint));
        // Every skill the page's talents grant is listed; only the mastered first talent's is held and ready.
        Assert.Equal([(960001L, true), (960002L, false), (960003L, false)], user.LordSkillCenter.All.Select(skill => (skill.Data!.Key, user.LordSkillCenter.CanUse(skill, TimeHelper.UtcNow))));
        // The ended privilege is not listed; the one of an unknown kind is, without a row.
        Assert.Equal([(1L, "Daily Supply"), (999L, null)], user.PrivilegeCenter.All.Select(privilege => (privilege.Record.PrivilegeKey, privilege.Data is { } row ? LocaleStringSystem.Text(row.DisplayName!) : null)));
        Assert.Equal((2, 3), (user.LordTalentPageCenter.Count, user.LordTalentPageCenter.LordTalentPresetMaxCount));
    }
}
