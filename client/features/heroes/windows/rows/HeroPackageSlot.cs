/*
 * Shows one hero as a row and follows that hero's record while it holds it. The Hero setter moves
 * the subscription from the old hero to the new, a record change raises the listener's flag, and
 * Redraw, hooked to OnUpdate, writes the portrait and name. The marks, dimming and selection are
 * separate switches that the row's user sets directly.
 */
using Engine.UI.Controls;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// A selectable hero of the march window's hero picker: portrait, name, the captain and aide marks, dimming. The
/// portrait and name redraw when the row's own hero changes, not on a change of any other hero.
/// </summary>
public sealed class HeroPackageSlot : SubUiBehaviour
{
    public const string Slot = "base_hero_slot";
    public const string NameText = "sys_hero_name";
    public const string HeroToggle = "sys_hero_toggle";
    public const string LeaderMark = "sys_select_leader";
    public const string Aide1Mark = "sys_select_aide_1";
    public const string Aide2Mark = "sys_select_aide_2";
    public const string Indicator = "sys_indicator";
    public const string DimImage = "sys_dim_image";
    public const string SelectedMark = "sys_selected";
    public const string ReleaseButton = "sys_release_btn";

    private Hero? _hero;

    public Hero? Hero
    {
        get => _hero;
        set
        {
            // Compared by reference: another object for the same hero counts as a new one and is
            // subscribed to afresh.
            if (ReferenceEquals(_hero, value))
            {
                return;
            }

            // Without this the former hero's changes would still flag the row.
            if (_hero is { } old)
            {
                old.OnRecordChanged -= HeroChanged;
            }

            _hero = value;
            if (value is not null)
            {
                value.OnRecordChanged += HeroChanged;
            }
        }
    }

    /// <summary>The toggle's state; false without one.</summary>
    public bool Selected => Toggle?.IsOn ?? false;

    public Toggle? Toggle => Find<Toggle>(HeroToggle);

    /// <summary>
    /// The index is the place in the pick: 0 is the captain, 1 and 2 the aides. At most one mark
    /// shows, and any other index clears all three.
    /// </summary>
    public void OnSelected(int index)
    {
        SetActive(LeaderMark, index == 0);
        SetActive(Aide1Mark, index == 1);
        SetActive(Aide2Mark, index == 2);
    }

    public void OnDeslected() => OnSelected(-1);

    public void SetActiveIndicator(bool on) => SetActive(Indicator, on);

    public void SetDim(bool on) => SetActive(DimImage, on);

    public void SlotSelected(bool on)
    {
        SetActive(SelectedMark, on);
        SetActive(ReleaseButton, on);
    }

    protected override void OnInitialize()
    {
        OnActivated += static () => true;
        OnUpdate += Redraw;
    }

    protected override void OnDestroy()
    {
        // Going through the setter drops the subscription, so a hero that outlives the row no
        // longer refers to it.
        Hero = null;
        base.OnDestroy();
    }

    private void HeroChanged(Hero hero) => Listener.Flag = true;

    private void Redraw()
    {
        if (Hero is not { } hero)
        {
            return;
        }

        Find<BaseHeroSlotSmall>(Slot)?.Set(hero);
        // Escaped so that markup characters in a name show as plain text.
        SetLabelText(NameText, UiRichText.Escape(hero.DisplayName));
    }
}
