namespace Varnis.Client.UI;

/// <summary>The screen after a hero's showcase clip; closing it closes the clip's player too.</summary>
[UiLayer(UiLayers.Top)]
public sealed class MvpHeroInformation : WholeGameUiBehaviour
{
    public const string CloseButton = "sys_close_btn";

    protected override void OnInitialize()
    {
        AddButtonClickHandler(CloseButton, Close);
        OnClose += () =>
        {
            GameStateHelper.GoToPreviousFromVideo();
            UiSystem.Required.Close<MvpHeroVideoPlayer>();
            return true;
        };
    }
}
