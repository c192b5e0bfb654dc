namespace Varnis.Client.UI;

/// <summary>The notice of a march going into battle, with its call to arms while the map is shown.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldMarchOnAttack : FieldMarchNotice
{
    public const string Animation = "sys_ani";
    public const string AttackClip = "march_attack";
    public const string Sound = "audio/sfx/alert/battlestart";

    protected override string AnimationRoot => Animation;

    protected override string Clip => AttackClip;

    protected override void Fill()
    {
        if (SceneSystem.Required.Current?.ActiveSubScene is FieldSubScene)
        {
            PlaySound(Sound);
        }
    }
}
