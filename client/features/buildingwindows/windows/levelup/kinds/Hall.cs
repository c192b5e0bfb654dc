/*
 * Shows the squad troop limit gained by a hall level-up and puts a confirmation in front of the
 * level that ends the shield. The three click handlers pass their base action to one gate, which
 * runs it at once or only after the player confirms.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingUpPopup;

/// <summary>The hall's level-up: the squad's troop limit; the level that ends the castle's shield is confirmed first.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName(BuildingLevelUpTemplates.PrefabName)]
public sealed class Hall : LevelEffectPopup<HallData>
{
    public const string ShieldWarningKey = "$str_ui_shield_warning_popup";

    protected override string? IndicatorKey => "CastleLevelUpPopup";

    protected override bool IsKind(Building building) => building.IsHall;

    /// <summary>
    /// While the data tables are not loaded, an empty list stands in for the hall rows.
    /// </summary>
    protected override (HallData? Current, HallData? Next) LevelRows(Building building) => ByLevel(building, DataManager.Required.DataCaches is { } tables ? tables.Hall.Values : []);

    protected override IEnumerable<LevelEffect> Effects(HallData current, HallData next) =>
        [new("$str_lobby_SquadTroopLimit", current.SquadTroopLimit, next.SquadTroopLimit, LevelEffect.Count, LevelEffect.CountIncrease)];

    protected override void OnClick_Levelup() => ShieldConditionByLevel(base.OnClick_Levelup);

    protected override void OnClick_ImmediatelyEnd() => ShieldConditionByLevel(base.OnClick_ImmediatelyEnd);

    protected override void OnClick_FreeImmediatelyEnd() => ShieldConditionByLevel(base.OnClick_FreeImmediatelyEnd);

    // The next level ends the castle's beginner shield: the player confirms before anything is sent.
    private void ShieldConditionByLevel(Action action)
    {
        // With a break level of 6, only a hall at level 5 with its shield up asks; a missing
        // building or castle also fails the test and acts directly.
        var level = TempBalanceData.ShieldBreakCastleLevel;
        if (Building?.Record.Level + 1 != level || ParameterCenter.MyCastle?.ActionCenter.Shield != true)
        {
            action();
            return;
        }

        // The dialog's texts travel through the shared parameter container, so they are set before
        // it opens.
        UiParameterContainer.LocaleStringKey = string.Format(System.Globalization.CultureInfo.CurrentCulture, Localized(ShieldWarningKey), level);
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = UiSystem.ConfirmKey;
        OpenDialog<NoticePopup>(popup =>
        {
            if (popup.Confirmed)
            {
                action();
            }
        });
    }
}
