using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>A lord title card: its picture, name and short description, front up when the local player holds the title.</summary>
public sealed class BaseCard : BaseBlock
{
    public const string Illustration = "sys_illustration_image";
    public const string NameText = "sys_name_text";
    public const string DescriptionText = "sys_desc_text";
    public const string Front = "sys_front";
    public const string Back = "sys_back";

    /// <summary>True when the local player holds a title of the row that is not deleted.</summary>
    public static bool Owned(UserTitleData userTitleData)
    {
        ArgumentNullException.ThrowIfNull(userTitleData);
        var titles = GameManager.Required.Managers.UserTitleManager.FindAllByUser(My.UserInstanceId);
        return My.UserInstanceId != 0 && titles.Any(title => title.Record.DataKey == userTitleData.Key && !title.Record.Deleted);
    }

    public void SetData(UserTitleData userTitleData, bool mustFront)
    {
        ArgumentNullException.ThrowIfNull(userTitleData);
        SetImage(Illustration, userTitleData.ImagePath);
        SetTexts(NameText, LocaleStringSystem.Text(userTitleData.Title ?? string.Empty));
        SetTexts(DescriptionText, LocaleStringSystem.Text(userTitleData.ShortDescription ?? string.Empty));
        var front = mustFront || Owned(userTitleData);
        SetShown(Front, front);
        SetShown(Back, !front);
    }
}
