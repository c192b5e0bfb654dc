namespace Varnis.Client;

/// <summary>The sub-scene of the locked military district of the city.</summary>
public class MilitaryDistrictSubScene : SubScene
{
}
