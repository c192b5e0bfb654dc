/*
 * Numbers the steps from 0, so Step1 is 0 and StepEnd 3.
 */
namespace Varnis.Shared;

public enum UserInitializeStepType
{
    Step1 = 0,
    Step2 = 1,
    Step3 = 2,
    StepEnd = 3,
}
