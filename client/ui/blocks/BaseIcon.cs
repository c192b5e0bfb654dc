namespace Varnis.Client.UI.Components;

/// <summary>An icon of up to three layers (main, sub and background pictures) by its icon row, with an active and an inactive look.</summary>
public sealed class BaseIcon : BaseBlock
{
    public const string MainImage = "sys_main_img";
    public const string SubImage = "sys_sub_img";
    public const string BackgroundImage = "sys_background_img";
    public const string EnableState = "sys_enable_state";
    public const string DisableState = "sys_disable_state";

    /// <summary>An unknown key changes nothing and is reported.</summary>
    public void Set(long iconKey)
    {
        if (DataManager.Required.DataCaches.Icon.Find(iconKey) is not { } row)
        {
            Log.Warning("Not Exist IconData => Key : " + iconKey);
            return;
        }

        SetImage(MainImage, row.MainImagePath);
        SetLayer(SubImage, row.SubImagePath);
        SetLayer(BackgroundImage, row.BackgroundImagePath);
    }

    public void SetActiveIcon(bool isOn)
    {
        SetShown(EnableState, isOn);
        SetShown(DisableState, !isOn);
    }

    private void SetLayer(string name, string? path)
    {
        var present = !string.IsNullOrEmpty(path);
        SetShown(name, present);
        if (present)
        {
            SetImage(name, path);
        }
    }
}
