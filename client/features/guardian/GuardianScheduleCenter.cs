using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Where the guardian is, as a step of its own that follows the record's state by name; a change is told at
/// publishing. Until the first publishing the step reads <see cref="StepType.Defending"/>.
/// </summary>
public sealed class GuardianScheduleCenter
{
    private StepType currentStep;
    private StepType previousStep;

    public GuardianScheduleCenter(Guardian owner) => owner.OnRecordChanged += OnRecordChanged;

    /// <summary>The client's steps of a guardian; matched to the record's state by name, their numbers differ.</summary>
    public enum StepType
    {
        Defending = 0,
        Moving = 1,
        Reserved = 2,
        Returning = 3,
    }

    public event Action<Guardian>? OnStepChanged;

    public StepType CurrentStep => currentStep;

    public StepType PreviousStep => previousStep;

    /// <summary>The guardian is out with a march.</summary>
    public bool Playing => currentStep != StepType.Reserved;

    private void OnRecordChanged(Guardian guardian)
    {
        var before = currentStep;
        previousStep = before;
        StepType? step = guardian.Record.GuardianState switch
        {
            GuardianStateType.Reserved => StepType.Reserved,
            GuardianStateType.Moving => StepType.Moving,
            GuardianStateType.Defending => StepType.Defending,
            GuardianStateType.Returning => StepType.Returning,
            _ => null,
        };
        if (step is not { } known)
        {
            return;
        }

        currentStep = known;
        if (known != before)
        {
            OnStepChanged?.Invoke(guardian);
        }
    }
}
