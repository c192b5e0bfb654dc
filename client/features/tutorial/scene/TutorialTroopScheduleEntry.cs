using Engine.Objects;

/// <summary>A marker the tutorial scenes put on their troop schedule entries; it has no behaviour of its own.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1050:Declare types in namespaces", Justification = "The scenes name it without a namespace.")]
public sealed class TutorialTroopScheduleEntry : Behaviour
{
}
