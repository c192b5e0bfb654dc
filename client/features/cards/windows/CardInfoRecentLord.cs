/*
 * Fills one row of recent holders from the obtain history of the title in UiParameterContainer.
 * Verify, Redraw and the coordinates button all go through Entry, which is looked up afresh on
 * each read, so the row holds no copy that could go stale when the title or its history changes.
 */
using Engine.UI;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>One of the players who obtained the shown title lately: its place among its siblings picks the history entry.</summary>
public sealed class CardInfoRecentLord : SubUiBehaviour
{
    public const string NameText = "sys_lord_name";
    public const string LocationText = "sys_location_tracking_text";
    public const string CoordinatesButton = "sys_coordinates_button";
    public const string Thumbnail = "sys_lord_thumbnail_img";

    /// <summary>The entry of this row's place in the title's obtain history, if there is one.</summary>
    public UserTitleObtainUserOverview? Entry
    {
        get
        {
            var key = UiParameterContainer.UserTitleData?.Key ?? 0;
            var contents = GameManager.Required.Managers.UserTitleObtainHistory.FindByDataKey(key)?.Record.Contents ?? [];
            // Only siblings carrying this component count, so a heading above the rows takes no
            // place and the first row shows contents[0]. Without a parent the place is -1, which
            // yields null just as a place past the end does.
            var place = SceneObject.Parent is { } parent ? parent.Children.Where(child => child.GetComponent<CardInfoRecentLord>() is not null).ToList().IndexOf(SceneObject) : -1;
            return place >= 0 && place < contents.Length ? contents[place] : null;
        }
    }

    public override bool Verify() => Entry is not null;

    protected override void OnInitialize()
    {
        Listener.UserTitleObtainHistoryListening = true;
        AddButtonClickHandler(CoordinatesButton, () => CardHolderJump.To(Entry?.Hex ?? Shared.HexLibrary.Hex.NaN));
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (Entry is not { } entry)
        {
            return;
        }

        UserProfileImageLoader.Set(entry.ProfileImagePath ?? LordLeaderBoardLordEntry.Unknown, null, FindAll<Image>(Thumbnail));
        SetLabelPlainText(NameText, string.IsNullOrEmpty(entry.AllianceCode) ? entry.NickName : "[" + entry.AllianceCode + "]" + entry.NickName);
        SetLabelLocationString(LocationText, entry.Hex);
    }
}
