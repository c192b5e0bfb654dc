namespace Varnis.Client.UI;

/// <summary>The detail strip of a bare tile: its coordinates, the bookmark of the tile as a blank and its share.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuDetailEmptyTile : KingdomUiBehaviour
{
    public const string BlankNameKey = "$str_ui_focus_name_blank";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        BuddyAttached = true;
        FocusMenuDetail.Declare(this, () => UiParameterContainer.Tile?.Hex, static () => LocaleStringSystem.Text(BlankNameKey));
    }
}
