using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>One lord slot of a rally or a garrison: the lord's picture leading to his castle, or an empty slot, "+n" for those not shown.</summary>
public sealed class WarInfoRallyLordSlotEntry : SubUiBehaviour
{
    public const string EmptySlotButton = "sys_empty_slot_button";
    public const string OccupiedSlot = "sys_occupied_slot";
    public const string Thumbnail = "base_lord_thumbnail_small";
    public const string AndMoreText = "sys_and_more_text";

    public int ExtraCount { get; set; }

    public User? User { get; set; }

    protected override void OnInitialize()
    {
        Listener.UserListening = true;
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        SetActive(EmptySlotButton, User is null);
        SetActive(OccupiedSlot, User is not null);
        if (User is { } user)
        {
            if (Find<BaseLordThumbnail>(Thumbnail) is { } thumbnail)
            {
                thumbnail.Set(user);
                thumbnail.AddFocusButtonListener(user.CastleCenter.Active?.Record.Hex ?? default);
            }

            return;
        }

        SetActive(AndMoreText, ExtraCount > 0);
        SetLabelText(AndMoreText, string.Format(CultureInfo.CurrentCulture, "+{0}", ExtraCount));
    }
}
