namespace Varnis.Client;

/// <summary>The sub-scene of the locked temple district of the city.</summary>
public class TempleDistrictSubScene : SubScene
{
}
