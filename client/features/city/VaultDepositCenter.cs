using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The deposit of a vault: ready, depositing, completed or just taken. At each publishing of the vault a completed
/// deposit is announced as finished and one that has just gone (taken or cancelled) as ended, once, by this center
/// alone: the take command announces nothing of its own.
/// </summary>
public sealed class VaultDepositCenter
{
    private readonly Vault _owner;
    private long _previousDataKey;

    public VaultDepositCenter(Vault owner)
    {
        _owner = owner;
        _previousDataKey = owner.Record.DataKey;
        owner.OnRecordChanged += OnRecordChanged;
    }

    public long DepositKey => _owner.Record.DataKey;

    public bool Ready => DepositKey == 0;

    /// <summary>A deposit is held and its end time lies strictly ahead.</summary>
    public bool IsDepositing => DepositKey != 0 && ServerTime.IsAfterNow(_owner.Record.EndTime);

    public bool Completed => DepositKey != 0 && !IsDepositing;

    /// <summary>The deposit has just gone: the key turned 0 since the last record change.</summary>
    public bool Received => DepositKey != _previousDataKey && DepositKey == 0;

    public TimeSpan RemainTime => IsDepositing ? ServerTime.AsUtc(_owner.Record.EndTime) - TimeHelper.UtcNow : TimeSpan.Zero;

    /// <summary>The deposit product's row, or none.</summary>
    public VaultData? Data => DataManager.Required.DataCaches.Vault.Find(DepositKey);

    /// <summary>The deposit period; zero without a row.</summary>
    public TimeSpan TotalTime => Data is { } row ? TimeSpan.FromDays(row.Period) : TimeSpan.Zero;

    private void OnRecordChanged(Vault vault)
    {
        if (Completed)
        {
            GameStateHelper.FinishVault(vault);
        }
        else if (Received)
        {
            GameStateHelper.EndVault(vault);
        }

        _previousDataKey = DepositKey;
    }
}
