namespace Varnis.Client;

/// <summary>The sub-scene of the locked alliance district of the city.</summary>
public class AllianceDistrictSubScene : SubScene
{
}
