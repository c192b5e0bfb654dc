namespace Varnis.Client;

/// <summary>A part of a scene that can be the active one (the city, the kingdom map...).</summary>
public abstract class SubScene
{
}
