namespace Varnis.Client.UI;

/// <summary>Shows one character dialog page and tells its giver when the player ends it.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class Dialog : MainUiBehaviour
{
    public const string FinishButton = "sys_dialog_btn";
    public const string IllustImage = "sys_illust";
    public const string NameText = "sys_name_txt";
    public const string LineText = "sys_text_txt";
    public const string LeftSide = "sys_left";
    public const string RightSide = "sys_right";

    protected override void OnInitialize()
    {
        AddButtonClickHandler(FinishButton, () => UiParameterContainer.CommonDialogData?.OnFinish?.Invoke());
        OnUpdate += () =>
        {
            var page = UiParameterContainer.CommonDialogData;
            var right = page?.DirectionType == "Right";
            SetActive(LeftSide, !right);
            SetActive(RightSide, right);
            SetImage(IllustImage, page?.IllustPath);
            SetLabelLocalString(NameText, page?.Name ?? string.Empty);
            SetLabelLocalString(LineText, page?.Text ?? string.Empty);
        };
    }
}
