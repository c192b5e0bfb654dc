using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Where the guardian is, as a step of its own that follows the record's state by name; a change is told at
/// publishing. Until the first publishing the step reads <see cref="GuardianStepType.Defending"/>.
/// </summary>
public sealed class GuardianScheduleCenter
{
    private GuardianStepType _currentStep;

    public GuardianScheduleCenter(Guardian owner) => owner.OnRecordChanged += OnRecordChanged;

    public event Action<Guardian>? OnStepChanged;

    public GuardianStepType CurrentStep => _currentStep;

    public GuardianStepType PreviousStep { get; private set; }

    /// <summary>The guardian is out with a march.</summary>
    public bool Playing => _currentStep != GuardianStepType.Reserved;

    private void OnRecordChanged(Guardian guardian)
    {
        var before = _currentStep;
        PreviousStep = before;
        GuardianStepType? step = guardian.Record.GuardianState switch
        {
            GuardianStateType.Reserved => GuardianStepType.Reserved,
            GuardianStateType.Moving => GuardianStepType.Moving,
            GuardianStateType.Defending => GuardianStepType.Defending,
            GuardianStateType.Returning => GuardianStepType.Returning,
            _ => null,
        };
        if (step is not { } known)
        {
            return;
        }

        _currentStep = known;
        if (known != before)
        {
            OnStepChanged?.Invoke(guardian);
        }
    }
}
