namespace Varnis.Client.UI;

/// <summary>A short caption about hero skills that takes itself away a second after it shows.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroSkillCaption : KingdomUiBehaviour
{
    public const float ShownSeconds = 1f;
    public const string CaptionText = "sys_caption_txt";

    protected override void OnInitialize() => OnActivated += () =>
    {
        CancelInvoke(nameof(Close));
        Invoke(nameof(Close), ShownSeconds);
        return true;
    };
}
