namespace Varnis.Client.UI;

/// <summary>The power a march of the local player lost in a battle, shown over the march for a moment.</summary>
public abstract class FieldPowerChange : FieldMarchNotice
{
    public const string Animation = "sys_ani_root";
    public const string PowerText = "sys_changed_power_text";
    public const string PowerWord = "Power  ";

    protected override string AnimationRoot => Animation;

    protected override void Fill() => SetLabelPlainText(PowerText, PowerWord + UiParameterContainer.Message);
}
