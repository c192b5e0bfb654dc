using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// Picks a new grade for a member: an R4 viewer offers R1 to R3, the leader R1 to R4 and the leadership, never the
/// member's present grade. The confirm button plays the grade change.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceMemberGradeControlPopup : MainUiBehaviour
{
    public const string RankArea = "sys_rank_area";
    public const string ConfirmButton = "sys_confirm_button";
    public const string MasterButton = "sys_master_button";

    /// <summary>The toggles in the order they are read, with the grade each gives.</summary>
    public static readonly (string Toggle, AllianceMemberGrade Grade)[] Choices =
    [
        ("sys_1rank_button", AllianceMemberGrade.R1),
        ("sys_2rank_button", AllianceMemberGrade.R2),
        ("sys_3rank_button", AllianceMemberGrade.R3),
        ("sys_4rank_button", AllianceMemberGrade.R4),
        (MasterButton, AllianceMemberGrade.R5),
    ];

    /// <summary>The first grade offered and switched on, in the order R1, R2, R3, R4, leader; R0 when none.</summary>
    public AllianceMemberGrade SelectedGrade =>
        Choices.FirstOrDefault(c => Find<Toggle>(c.Toggle) is { IsOn: true } toggle && toggle.SceneObject.ActiveSelf).Grade;

    /// <summary>Whether a viewer of that grade is offered the grade for a member of the other: R1 to R3 from R4 up, R4 and the leadership from the leader.</summary>
    public static bool Offered(AllianceMemberGrade viewer, AllianceMemberGrade member, AllianceMemberGrade grade) =>
        grade != member && (grade <= AllianceMemberGrade.R3 ? viewer > AllianceMemberGrade.R3 : viewer > AllianceMemberGrade.R4);

    protected override void OnInitialize()
    {
        ParameterCenter.AllianceMemberRequired = true;
        ParameterCenter.UserRequired = true;
        Listener.AllianceMemberListening = true;
        var group = Find<ToggleGroup>(RankArea);
        foreach (var (name, _) in Choices)
        {
            Find<Toggle>(name)?.Group = group;
        }

        AddClosingButtonClickHandler(ConfirmButton, OnConfirmButtonClick);
        OnUpdate += Redraw;
    }

    private void OnConfirmButtonClick()
    {
        if (UiParameterContainer.SelectedAllianceMember is { } member && SelectedGrade != AllianceMemberGrade.R0)
        {
            CommandSystem.Required.Play<AllianceMemberChangeGrade>(SelectedGrade, member);
        }
    }

    private void Redraw()
    {
        if (UiParameterContainer.SelectedAllianceMember is not { } member || UiParameterContainer.User is not { } viewer)
        {
            return;
        }

        var viewerGrade = viewer.AllianceMemberCenter.Grade;
        Toggle? firstShown = null;
        var anyOn = false;
        foreach (var (name, grade) in Choices)
        {
            var shown = Offered(viewerGrade, member.Record.AllianceMemberGrade, grade);
            SetActive(name, shown);
            if (shown && Find<Toggle>(name) is { } toggle)
            {
                firstShown ??= toggle;
                anyOn |= toggle.IsOn;
            }
        }

        // The group always holds one offered grade.
        if (!anyOn && firstShown is not null)
        {
            firstShown.IsOn = true;
        }
    }
}
