namespace Varnis.Client.UI;

/// <summary>
/// The name under an idle city building, visible only while the player drags the city view and for half a second
/// after; its text shrinks as the city camera zooms out, down to 70 %.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class BuildingTagName : LobbyUiBehaviour
{
    public const string NameText = "sys_name_text";
    public const float FadeSeconds = 0.5f;

    private float _originalFontSize;

    /// <summary>The size factor of the name at zoom rate <paramref name="rate"/>.</summary>
    public static float FontFactor(float rate) => Math.Max(0.7f, Math.Min(rate * 1.3f, 1f));

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        ParameterCenter.BuddySuperBuildingIdleRequired = true;
        ParameterCenter.BuddySuperBuildingWorklessRequired = true;
        Listener.ConstructionWorkerListening = true;
        Listener.SuperBuildingListening = true;
        LobbyZoomChanged = true;
        ScreenDragListening = true;
        _originalFontSize = Find<Engine.UI.TextLabel>(NameText)?.FontSize ?? 0f;
        OnActivated += () =>
        {
            AllCrossFadeAlpha(0f, 0f, ignoreTimeScale: false);
            return true;
        };
        OnScreenDragBegin += _ => AllCrossFadeAlpha(1f, 0f, ignoreTimeScale: false);
        OnScreenDragEnd += _ => AllCrossFadeAlpha(0f, FadeSeconds, ignoreTimeScale: false);
        OnUpdate += () => SetLabelText(NameText, ParameterCenter.BuddySuperBuilding?.Name.DisplayName ?? string.Empty);
        OnOrthographicZoomChanged += rate => FindAll<Engine.UI.TextLabel>(NameText).ForEach(label => label.FontSize = _originalFontSize * FontFactor(rate));
    }
}
