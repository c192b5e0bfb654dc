using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The target side of a march being composed: it describes the target to the march window and plays the march command.</summary>
public interface IHeroSqaudBuilder
{
    /// <summary>Whether the target still stands on that tile.</summary>
    bool EnsureTargetHex(Hex hex);

    /// <summary>A new description of the target for the march window, naming this target side.</summary>
    HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo();

    /// <summary>Plays the march command for the target; it reads the composition from the local player's march builder.</summary>
    void PlayAttackCommand();
}
