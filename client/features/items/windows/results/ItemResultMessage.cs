using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The short notice of what a trade of items brought: its text, the picture and "x" the count of the result slots
/// (<see cref="UiParameterContainer.RecievedItem"/>, <see cref="UiParameterContainer.RecievedCount"/>); it closes
/// when its fade-out ends.
/// </summary>
public abstract class ItemResultMessage : MainUiBehaviour
{
    public const string LabelText = "label_txt";
    public const string Animation = "sys_ani";
    public const string FadeOut = "fadeout";

    /// <summary>The picture of the result.</summary>
    protected abstract string ImageName { get; }

    /// <summary>The label of the count.</summary>
    protected abstract string CountName { get; }

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        OnActivated += ItemResultMessage_OnActivated;
        AddAnimationEndHandler(Animation, FadeOut, Close);
    }

    /// <summary>The notice's text and the picture's path.</summary>
    protected abstract (string Text, string? Icon) Content();

    protected void StartFadeOut() => SetAnimationTrigger(Animation, FadeOut);

    private bool ItemResultMessage_OnActivated()
    {
        var (text, icon) = Content();
        SetLabelText(LabelText, text);
        SetImage(ImageName, icon);
        SetLabelText(CountName, "x " + UiParameterContainer.RecievedCount.ToString(CultureInfo.CurrentCulture));
        return true;
    }
}
