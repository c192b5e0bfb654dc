namespace Varnis.Client;

/// <summary>The sub-scene of the locked wall district of the city.</summary>
public class WallDistrictSubScene : SubScene
{
}
