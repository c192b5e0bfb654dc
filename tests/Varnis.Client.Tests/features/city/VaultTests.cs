/*
 * Checks a vault's deposit from its record: the state it reports and the events raised when the
 * deposit goes. The helper Vault writes the record under one fixed id, so calling it again changes
 * the same vault. The state can be read straight after that, while the events come only when the
 * city publishes and are gathered in one list.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.City;

public sealed class VaultTests : IDisposable
{
    private readonly CityFixture _city = new();
    private readonly List<string> _heard = [];

    public VaultTests()
    {
        TableRows.Import(CityFixture.Tables.Vault, TableRows.Row<VaultData>(4, "<Period>3</Period><InterestRate>10</InterestRate>"));
        GameStateHelper.OnVaultEnd += _ => _heard.Add("end");
        GameStateHelper.OnVaultFinish += _ => _heard.Add("finish");
    }

    /// <summary>
    /// Key 0 means no deposit, whatever the end time. With a key, 60 seconds left is still running
    /// and exactly 0 is already completed. Key 99 has no row, so it still counts as a deposit but
    /// its total time is zero.
    /// </summary>
    [Theory]
    [InlineData(0L, 0, true, false, false, 0)]
    [InlineData(4L, 60, false, true, false, 3)]
    [InlineData(4L, 0, false, false, true, 3)]
    [InlineData(4L, -60, false, false, true, 3)]
    [InlineData(99L, 60, false, true, false, 0)]
    public void TheDepositState_ComesFromTheKeyAndTheEndTime(long key, int secondsLeft, bool ready, bool depositing, bool completed, int days)
    {
        var vault = Vault(key, TimeSpan.FromSeconds(secondsLeft));

        Assert.Equal(ready, vault.DepositCenter.Ready);
        Assert.Equal(ready, vault.Depositable);
        Assert.Equal(depositing, vault.DepositCenter.IsDepositing);
        Assert.Equal(completed, vault.DepositCenter.Completed);
        Assert.Equal(completed, vault.Receivable);
        Assert.Equal(TimeSpan.FromDays(days), vault.DepositCenter.TotalTime);
        Assert.Equal(depositing ? TimeSpan.FromSeconds(secondsLeft) : TimeSpan.Zero, vault.DepositCenter.RemainTime);
    }

    [Theory]
    [InlineData(60, "end")]
    [InlineData(-60, "finish end")]
    public void ADepositThatGoes_IsAnnouncedOnceAtItsPublishing_WhetherTakenOrCancelled(int secondsLeft, string heard)
    {
        // The deposit is published first, so that the next publishing can notice it has gone.
        Vault(4, TimeSpan.FromSeconds(secondsLeft));
        _city.Publish();

        Vault(0, TimeSpan.Zero);
        _city.Publish();
        // An unchanged empty vault is published once more to show that "end" is not repeated.
        Vault(0, TimeSpan.Zero);
        _city.Publish();

        Assert.Equal(heard.Split(' '), _heard);
    }

    private Vault Vault(long key, TimeSpan left)
    {
        _city.Managers.VaultManager.Upsert([new VaultDataRecord { InstanceId = 30, UserInstanceId = CityFixture.Me, DataKey = key, Gold = 100, StartTime = CityFixture.Now.AddDays(-1), EndTime = CityFixture.Now + left }]);
        return _city.Managers.VaultManager.FindByInstanceId(30)!;
    }

    [Fact]
    public void APlayerWithoutAVault_CanNeitherDepositNorTake_AndOneWithAnIdleVaultCanDeposit()
    {
        // Fetched before any vault exists; the same center must see the vault added later.
        var center = _city.MyUser.VaultCenter;
        Assert.Equal((false, false), (center.Depositable, center.Receivable));

        // The record has no data key, so the vault is idle and takes a deposit.
        _city.Managers.VaultManager.Upsert([new VaultDataRecord { InstanceId = 31, UserInstanceId = CityFixture.Me }]);

        Assert.Equal((true, false), (center.Depositable, center.Receivable));
    }

    public void Dispose() => _city.Dispose();
}
