using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>The player who holds the shown title now, with the way to that player's castle.</summary>
public sealed class CardInfoHoldingLord : SubUiBehaviour
{
    public const string NameText = "sys_lord_name";
    public const string LocationText = "sys_location_tracking_text";
    public const string CoordinatesButton = "sys_coordinates_button";
    public const string Thumbnail = "sys_lord_thumbnail_img";

    /// <summary>The copy of the shown title the client knows, whoever holds it.</summary>
    public UserTitle? Title => GameManager.Required.Managers.UserTitleManager.FindByDataKey(UiParameterContainer.UserTitleData?.Key ?? 0);

    public override bool Verify() => Title is not null;

    protected override void OnInitialize()
    {
        Listener.UserTitleObtainHistoryListening = true;
        Listener.UserTitleListening = true;
        AddButtonClickHandler(CoordinatesButton, () => CardHolderJump.To(Title?.UserCenter.Active?.CastleCenter.Active?.Record.Hex ?? Shared.HexLibrary.Hex.NaN));
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        var holder = Title?.UserCenter.Active;
        if (holder is not null)
        {
            UserProfileImageLoader.Set(holder, FindAll<Image>(Thumbnail));
        }

        SetLabelPlainText(NameText, holder?.Name.NickNameWithAllianceCode ?? string.Empty);
        SetLabelLocationString(LocationText, holder?.CastleCenter.Active?.Record.Hex);
    }
}
