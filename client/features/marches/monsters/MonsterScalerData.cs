using System.Numerics;

namespace Varnis.Client;

/// <summary>The placement and size of a monster's model part, by its name.</summary>
public sealed record MonsterScalerData(string Name, Vector3 Position, Vector3 Scale);
