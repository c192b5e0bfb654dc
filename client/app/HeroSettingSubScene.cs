namespace Varnis.Client;

/// <summary>The sub-scene of the hero setting view.</summary>
public class HeroSettingSubScene : SubScene
{
}
