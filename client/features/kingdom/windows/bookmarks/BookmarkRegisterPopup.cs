/*
 * Fills in the shared bookmark form for saving a new bookmark. The base class wires the controls
 * and loads the offered title and tile on activation, then calls Confirm when OK is pressed.
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>Saves a new bookmark of the chosen tile: neutral unless another kind is chosen, under the title offered or typed.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class BookmarkRegisterPopup : BookmarkFormPopup
{
    public const string TitleKey = "$str_ui_bookmark_save";
    public const string SaveKey = "$str_ui_save";
    public const string FullKey = "$str_ui_exceed_info";

    protected override void OnFormInitialize()
    {
        SetLabelLocalString(TitleText, TitleKey);
        SetLabelLocalString(ButtonText, SaveKey);
    }

    /// <summary>
    /// Ignores the last kind, so a choice made for an earlier bookmark does not carry over.
    /// </summary>
    protected override TeamType KindOnOpening(TeamType last) => TeamType.Neutrality;

    protected override void Confirm()
    {
        // With no user the check counts as not full, and the command is played.
        if (My.User?.BookmarkCenter.Full ?? false)
        {
            ClientWindows.Current.ShowMessage(FullKey);
        }
        else
        {
            var at = UiParameterContainer.SelectedBookmarkCoordinate2D;
            PlayCommand<BookMarkAddition>(null, null, TeamType, new Hex((int)at.X, (int)at.Y), InputText);
        }

        // Closes on both paths, without waiting for the command's outcome.
        Close();
    }
}
