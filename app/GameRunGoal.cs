using Engine.Raylib.Hosting;
using Varnis.Client;
using Varnis.Client.LockedDistrict.SubScenes;
using Varnis.Client.UI;

namespace Varnis.App;

/// <summary>
/// What a run of set frames of the game waits for: the game signed in to its server (it entered the kingdom scene),
/// and, when the run ends at it, the scene it was started for on the screen (the city, or the catalogue's military
/// district) with the loading bar gone, the frame after which is then the run's last.
/// </summary>
internal sealed class GameRunGoal(string server, string shown, Func<bool> signedIn, Func<bool> shows, bool endsWhenShown) : IFrameRunGoal
{
    private bool _signedIn;
    private bool _shown;

    /// <summary>The game's run: signed in to <paramref name="server"/> (null: the embedded stand-in), ending at the city's first frames when asked.</summary>
    public static GameRunGoal City(Uri? server, bool endsInCity) =>
        new(server?.ToString() ?? "the embedded stand-in", "city", InKingdom, static () => Shows<LobbySubScene>(), endsInCity);

    /// <summary>The catalogue's military district: the game it starts signed in, ending at the district's first frames when asked.</summary>
    public static GameRunGoal MilitaryDistrict(bool endsInDistrict) =>
        new("the embedded stand-in", "military district", InKingdom, static () => Shows<MilitaryDistrictSubScene>(), endsInDistrict);

    public bool Reached()
    {
        _signedIn |= signedIn();
        _shown |= shows();
        return endsWhenShown && _shown;
    }

    public string? Missed(int frames)
    {
        var ran = $"The run of {frames} frame{(frames == 1 ? string.Empty : "s")} ended";
        if (!_signedIn)
        {
            return $"{ran} before the game signed in to {server}.";
        }

        return endsWhenShown && !_shown ? $"{ran} before the {shown} showed." : null;
    }

    // The game enters the kingdom scene only once its login has succeeded.
    private static bool InKingdom() => SceneSystem.Instance is { Current: KingdomScene };

    // Shown once the scene change is over and the loading bar it leaves over the first moments of play has gone.
    private static bool Shows<T>()
        where T : SubScene =>
        SceneSystem.Instance is { Current: KingdomScene { ActiveSubScene: T }, Changing: false }
        && UiSystem.Instance is { } windows && !windows.IsVisible<SceneChangeToOpening>() && !windows.IsVisible<OpeningEndCover>();
}
