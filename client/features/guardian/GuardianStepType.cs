namespace Varnis.Client;

/// <summary>The client's steps of a guardian; matched to the record's state by name, their numbers differ.</summary>
public enum GuardianStepType
{
    Defending = 0,
    Moving = 1,
    Reserved = 2,
    Returning = 3,
}
