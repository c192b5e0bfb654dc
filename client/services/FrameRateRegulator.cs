using Engine.Device;
using Engine.Inputs;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// Sets the engine's target frame rate: full speed in the world, the city, the tutorial and the hero status (30
/// with power saving), 15 elsewhere, 30 while a window of the "window" layer opens and 5 in the background.
/// An options change only takes effect at the next window close, sub-scene change or focus return.
/// </summary>
public sealed class FrameRateRegulator : Behaviour
{
    private readonly SubscriptionSet _renewed = new();
    private FrameType _fieldFrame = FrameType.Highest;

    /// <summary>Sets the engine's target frame rate at once.</summary>
    public FrameType Frame
    {
        set => Application.TargetFrameRate = (int)value;
    }

    protected override void OnEnable()
    {
        Register();
        Listen(GameStateHelper.RestartEvent, Register);
        var windows = UiSystem.Required;
        Listen<Action<UiBehaviour>>(h => windows.OnUiOpen += h, h => windows.OnUiOpen -= h, OnUiOpen);
        Listen<Action<UiBehaviour>>(h => windows.OnUiClosed += h, h => windows.OnUiClosed -= h, OnUiClosed);
    }

    protected override void OnDisable() => _renewed.EndAll();

    protected override void OnApplicationFocus(bool focused)
    {
        if (Application.IsEditor)
        {
            return;
        }

        Frame = focused || Screen.KeyboardVisible ? _fieldFrame : FrameType.Low;
    }

    private static FrameType FullSpeed => Configuration.SavePowerMode ? FrameType.High : FrameType.Highest;

    /// <summary>The options and sub-scene subscriptions, renewed on each client restart.</summary>
    private void Register()
    {
        _renewed.EndAll();
        _renewed.Add(Listen(GameStateHelper.OptionsChangedEvent, OnOptionsChanged));
        _renewed.Add(Listen(GameStateHelper.SubSceneChangedEvent, OnSubSceneChanged));
    }

    private void OnOptionsChanged() => _fieldFrame = FullSpeed;

    private void OnSubSceneChanged(SubScene subScene)
    {
        switch (subScene)
        {
            case FieldSubScene or LobbySubScene or NamedTutorialSubScene or NamedTutorialLobbySubScene or HeroStatusSubScene:
                _fieldFrame = FullSpeed;
                break;
            case WorldSubScene:
                break;
            default:
                _fieldFrame = FrameType.Medium;
                break;
        }

        Frame = _fieldFrame;
    }

    private void OnUiOpen(UiBehaviour window)
    {
        if (window.Layer == UiLayers.Window)
        {
            Frame = FrameType.High;
        }
    }

    /// <summary>Every close of such a window restores the rate, even while another of its layer is still open.</summary>
    private void OnUiClosed(UiBehaviour window)
    {
        if (window.Layer == UiLayers.Window)
        {
            Frame = _fieldFrame;
        }
    }
}
