namespace Engine.Scheduling;

// A byte: it sits beside the routine's flags, keeping a routine within the size it had before its owner's chain.
internal enum WaitKind : byte
{
    None,
    NextFrame,
    GameSeconds,
    RealSeconds,
    Until,
    While,
    EndOfFrame,
    Operation,
    Routine,
}
