using Engine.Scenes;
using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// The passage from the tutorial field into the tutorial city: the ring opens from nothing to 3.5 times its size in
/// 0.8 s of engine time; at its full size the tutorial city becomes the active sub-scene once and the window closes.
/// </summary>
[UiLayer(UiLayers.Top)]
[UiPrefabName("tutorial_my_castle_gate_hole")]
public sealed class TutorialMyCastleGateHoleByButton : TutorialUiBehaviour
{
    public const float Seconds = 0.8f;
    public const string CityScene = "lobby";
    public const string CityBuildings = "buildings";

    // The hole's end scale, at which the city-bound hole has opened fully.
    private const float __holScaleMax = GateHole.CityScale;
    private const float _reserveStartScale = 0f;

    private GateHole _hole = null!;
    private float _reserveStartTime;
    private bool _tryChanged;

    protected override void OnInitialize()
    {
        _hole = new GateHole(this, cityBound: true);
        _hole.ShowThroughHole();

        // A passage under way cannot be backed out of.
        OnBack += () => false;
        OnActivated += TutorialMyCastleGateHoleByButton_OnActivated;
        OnDraw += TutorialMyCastleGateHoleByButton_OnDraw;
    }

    /// <summary>Sizes the hole; at its full size the tutorial city becomes active, once, and the window closes.</summary>
    public void SetHoleScale(float scale)
    {
        _hole.SetScale(scale);
        if (_hole.Scale >= __holScaleMax && !_tryChanged)
        {
            _tryChanged = true;
            HideCityBuildings();
            SceneSystem.Required.Current?.Active<NamedTutorialLobbySubScene>();
            Close();
        }
    }

    private bool TutorialMyCastleGateHoleByButton_OnActivated()
    {
        _tryChanged = false;
        _hole.CopyCamera(TutorialLobbyCameraBehaviour.MainCamera, place: true);
        _hole.SetScale(_reserveStartScale);
        HideCityBuildings();
        _reserveStartTime = EngineTime.Time;
        GameStateHelper.StartTutorialFieldToLobby();
        return true;
    }

    private void TutorialMyCastleGateHoleByButton_OnDraw() =>
        SetHoleScale(GateHole.Lerp(_reserveStartScale, __holScaleMax, GateHole.Progress(_reserveStartTime, EngineTime.Time, Seconds)));

    // The real city's buildings must not show through the hole over the tutorial city.
    private static void HideCityBuildings()
    {
        foreach (var root in SceneManager.GetSceneByName(CityScene)?.GetRootObjects() ?? [])
        {
            if (root.Name == CityBuildings)
            {
                root.SetActive(false);
            }
        }
    }
}
