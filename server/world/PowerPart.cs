namespace Varnis.StandInServer;

/// <summary>The parts of a player's power the world's answers add to.</summary>
internal enum PowerPart
{
    Building,
    ResearchSkill,
    Troop,
}
