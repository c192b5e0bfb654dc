using Engine.Objects;

namespace Varnis.Client.LockedDistrict;

/// <summary>Counts the player's way through a district's sequence and goes back to the city; the district's controls call it.</summary>
public sealed class TempGoBack : Behaviour
{
    public void GoBack()
    {
        if (My.Profile is { } profile)
        {
            profile.DistrictUnlockPhase++;
        }

        SceneSystem.Required.Current?.Active<LobbySubScene>();
    }
}
