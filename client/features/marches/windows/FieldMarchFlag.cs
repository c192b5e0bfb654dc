namespace Varnis.Client.UI;

/// <summary>The flag that waves over one of the local player's marches as it sets out.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldMarchFlag : FieldMarchNotice
{
    public const string Animation = "sys_ani";
    public const string FlagClip = "attack_flag";
    public const string Sound = "audio/sfx/alert/battlebrass";

    protected override string AnimationRoot => Animation;

    protected override string Clip => FlagClip;

    protected override void OnInitialize()
    {
        OpeningAudioPath = Sound;
        base.OnInitialize();
    }
}
