using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>Changes the title and kind of the chosen bookmark; it opens with the bookmark's own title and kind.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class BookmarkModifyPopup : BookmarkFormPopup
{
    public const string TitleKey = "$str_ui_bookmark_modify_title";
    public const string ModifyKey = "$str_ui_bookmark_modify_button";

    protected override void OnFormInitialize()
    {
        SetLabelLocalString(TitleText, TitleKey);
        SetLabelLocalString(ButtonText, ModifyKey);
    }

    // The kind of the row being edited, so that saving an untouched form does not change it; the last kind chosen
    // here only when the row is not on the page.
    protected override TeamType KindOnOpening(TeamType last) =>
        My.User?.BookmarkCenter.Active?.FindByInstanceId(UiParameterContainer.SelectedBookmarkInstanceId)?.Record.TeamType ?? last;

    protected override void Confirm()
    {
        PlayCommand<BookmarkModification>(null, null, UiParameterContainer.SelectedBookmarkInstanceId, TeamType, InputText);
        Close();
    }
}
