/// <summary>
/// Classifies a team relative to the player; Max is 6, the count of the members before it.
/// </summary>
public enum TeamType
{
    Neutrality = 0,
    Ally = 1,
    Enemy = 2,
    None = 3,
    Me = 4,
    All = 5,
    Max = 6,
}
