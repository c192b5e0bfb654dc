/*
 * Keeps the last seen salary phase and compares it with the live record at each record change,
 * raising the event with the kingdom when the two differ.
 */
using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>Watches the kingdom's payday phase and announces each change of it.</summary>
public sealed class KingdomUserSalaryCenter
{
    private SalaryStateType _state;

    public KingdomUserSalaryCenter(Kingdom owner, IReporter? reporter)
    {
        Owner = owner;
        Logger = new Logging(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(KingdomUserSalaryCenter)), reporter);
        _state = owner.Record.SalarySeasonState;
        owner.OnRecordChanged += _ => Do();
    }

    public event Action<Kingdom>? OnSalaryStateChangedChanged;

    public Kingdom Owner { get; }

    public Logging Logger { get; }

    public bool StateChanged => _state != Owner.Record.SalarySeasonState;

    public void Do()
    {
        if (StateChanged)
        {
            OnSalaryStateChangedChanged?.Invoke(Owner);
        }

        // Stored after the event, so StateChanged still reads true inside the handlers; a handler
        // that throws leaves the old phase in place.
        _state = Owner.Record.SalarySeasonState;
    }
}
