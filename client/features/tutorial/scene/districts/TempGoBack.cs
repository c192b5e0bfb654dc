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

        // The tutorial's own parts are there only while its scenes are loaded, and its steps also run in tests that
        // start part of the game: without the scene service, that part of the step is skipped.
        SceneSystem.Required.Current?.Active<LobbySubScene>();
    }
}
