using System.Numerics;
using Engine.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The actions on one alliance member, beside the row or picture that was touched: profile and chat for anyone;
/// reinforcement, transport, grade and kick for a member of the player's alliance; acceptance or rejection of an
/// applicant. The buttons follow both grades when the popup opens, and each press tests its condition again.
/// For a reinforcement the popup is the march's target: the member's castle as it stood when the popup opened.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceMemberPopup : MainUiBehaviour, IHeroSqaudBuilder
{
    public const string CloseButton = "sys_close_button";
    public const string InfoButton = "sys_info_button";
    public const string MailButton = "sys_mail_button";
    public const string ReinforceButton = "sys_reinforce_button";
    public const string AssistButton = "sys_assist_button";
    public const string GradeButton = "sys_grade_button";
    public const string KickButton = "sys_kick_button";
    public const string PermitButton = "sys_permit_button";
    public const string RejectButton = "sys_reject_button";
    public const string ButtonList = "alliance_member_button_list";
    public const string StateChangedKey = "$str_ui_user_state_changed";
    public const string KickKey = "$str_ alliance_msg_kick";

    private long _beforeAllianceMemberAllianceInstanceId;
    private Hex _beforeAllianceMemberCastleHex = Hex.NaN;

    /// <summary>Which actions a viewer may take on a member.</summary>
    [Flags]
    public enum Actions
    {
        None = 0,
        Mail = 1,
        Support = 2,
        Manage = 4,
        Admit = 8,
    }

    private static AllianceMember? Member => UiParameterContainer.SelectedAllianceMember;

    private static User? MemberUser => Member?.UserCenter.Active;

    /// <summary>The actions a viewer of that grade may take on the member; profile is always there.</summary>
    public static Actions Allowed(bool self, bool sameAlliance, AllianceMemberGrade viewer, AllianceMemberGrade member)
    {
        if (self)
        {
            return Actions.None;
        }

        var allowed = Actions.Mail;
        if (!sameAlliance)
        {
            return allowed;
        }

        if (member >= AllianceMemberGrade.R1)
        {
            allowed |= Actions.Support;
        }

        if (member >= AllianceMemberGrade.R1 && AllianceGradeRules.MayManage(viewer, member))
        {
            allowed |= Actions.Manage;
        }

        if (member == AllianceMemberGrade.R0 && viewer >= AllianceGradeRules.LowestManager)
        {
            allowed |= Actions.Admit;
        }

        return allowed;
    }

    /// <summary>
    /// Where the popup stands, in screen pixels (the list's left edge and middle): its list's upper edge level with the
    /// anchor, a quarter of the anchor's width to its right, kept between the screen's lower and upper edges and, on a
    /// narrow screen, pushed left so that its buttons do not leave it.
    /// </summary>
    public static Vector2 Placement(Vector2 anchor, float anchorWidth, Vector2 list, Vector2 screen)
    {
        var half = list.Y * 0.5f;
        var y = anchor.Y - half;
        if (y - half < 0f)
        {
            y = half;
        }
        else if (y + half > screen.Y)
        {
            y = screen.Y - half;
        }

        var x = Math.Max(0f, Math.Min(anchor.X + (anchorWidth * 0.25f), screen.X - list.X));
        return new Vector2(x, y);
    }

    /// <summary>The actions the local player may take on the member now.</summary>
    public static Actions Current()
    {
        if (Member is not { } member || My.User is not { } me)
        {
            return Actions.None;
        }

        var self = member.Record.UserInstanceId == me.Record.InstanceId;
        var same = me.Record.AllianceInstanceId != 0 && member.Record.AllianceInstanceId == me.Record.AllianceInstanceId
            && (member.Record.AllianceMemberGrade == AllianceMemberGrade.R0 || MemberUser?.Record.AllianceInstanceId == me.Record.AllianceInstanceId);
        return Allowed(self, same, me.AllianceMemberCenter.Grade, member.Record.AllianceMemberGrade);
    }

    protected override void OnInitialize()
    {
        ParameterCenter.AllianceMemberRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceMemberListening = true;
        BuddyAttachedTest = true;
        AddClosingButtonClickHandler(CloseButton, static () => { });
        AddClosingButtonClickHandler(InfoButton, () =>
        {
            if (Member is { } member)
            {
                PlayCommand<UserProfileOpener>(null, null, member.Record.UserInstanceId);
            }
        });
        AddClosingButtonClickHandler(MailButton, () =>
        {
            if (Member is { } member)
            {
                PlayCommand<PrivateChattingOpener>(null, null, member.Record.UserInstanceId);
            }
        });
        AddClosingButtonClickHandler(ReinforceButton, OnReinforceClick);
        AddClosingButtonClickHandler(AssistButton, OnTransportClick);
        AddClosingButtonClickHandler(GradeButton, OnGradeClick);
        AddButtonClickHandler(KickButton, OnKickClick);
        AddClosingButtonClickHandler(PermitButton, OnPermissionClick);
        AddClosingButtonClickHandler(RejectButton, OnRejectClick);
        OnActivated += AllianceMemberPopupMenu_OnActivated;
    }

    public bool EnsureTargetHex(Hex hex) => MemberUser?.CastleCenter.Active?.Record.Hex == hex;

    public HeroSqaudBuilderDisplayInfo GetHeroSqaudBuilderDisplayInfo()
    {
        var user = MemberUser;
        return new HeroSqaudBuilderDisplayInfo
        {
            iBuilder = this,
            Title = user?.Name.NickNameWithAllianceCode ?? "Not Exist",
            IsBattle = false,
            Hex = user?.CastleCenter.Active?.Record.Hex ?? Hex.NaN,
            PresentValue = user?.LordPower ?? 0,
            ActionPointCost = TempGlobalData.AttackUserApCost,
            ThumbNailPath = user?.DefaultProfilePath ?? string.Empty,
            MarchLimitCount = user?.Record.ReinforcementRemainQuantity ?? 0,
        };
    }

    public void PlayAttackCommand()
    {
        if (My.User is not { } me || MemberUser?.CastleCenter.Active is not { } castle)
        {
            return;
        }

        CommandSystem.Required.ForcedPlay<CastleReinforcement>(castle, me, castle.Record.InstanceId, _beforeAllianceMemberAllianceInstanceId, _beforeAllianceMemberCastleHex);
    }

    private bool AllianceMemberPopupMenu_OnActivated()
    {
        if (Member is null)
        {
            return false;
        }

        var user = MemberUser;
        _beforeAllianceMemberAllianceInstanceId = user?.Record.AllianceInstanceId ?? 0;
        _beforeAllianceMemberCastleHex = user?.CastleCenter.Active?.Record.Hex ?? Hex.NaN;
        SyncPopupButton();
        return true;
    }

    private void SyncPopupButton()
    {
        var allowed = Current();
        SetActive(MailButton, allowed.HasFlag(Actions.Mail));
        SetActive(ReinforceButton, allowed.HasFlag(Actions.Support));
        SetActive(AssistButton, allowed.HasFlag(Actions.Support));
        SetActive(GradeButton, allowed.HasFlag(Actions.Manage));
        SetActive(KickButton, allowed.HasFlag(Actions.Manage));
        SetActive(PermitButton, allowed.HasFlag(Actions.Admit));
        SetActive(RejectButton, allowed.HasFlag(Actions.Admit));

        // The list is as tall as the buttons it shows: profile and close always, the others by the grades.
        var shown = 2 + new[] { Actions.Mail, Actions.Support, Actions.Support, Actions.Manage, Actions.Manage, Actions.Admit, Actions.Admit }.Count(a => allowed.HasFlag(a));
        if (Find<RectTransform>(ButtonList) is { } list)
        {
            list.SizeDelta = new Vector2(list.SizeDelta.X, shown * (AllianceMemberTemplates.ButtonHeight + AllianceMemberTemplates.ButtonGap));
        }

        SyncPosition();
    }

    private void SyncPosition()
    {
        if (UiParameterContainer.AllianceMemberUIObject is not { } anchor || Find<RectTransform>(ButtonList) is not { } list)
        {
            return;
        }

        // Sizes are read on the screen, in the pixels the placement counts in, whatever the interface's scale.
        var camera = UiCamera;
        var world = anchor.Position;
        var screen = camera?.WorldToScreenPoint(world) ?? world;
        var width = anchor.GetComponent<RectTransform>()?.GetScreenRect().Width ?? 0f;
        var shown = list.GetScreenRect();
        var placed = Placement(new Vector2(screen.X, screen.Y), width, new Vector2(shown.Width, shown.Height), new Vector2(Engine.Inputs.Screen.Width, Engine.Inputs.Screen.Height));
        var target = new Vector3(placed.X, placed.Y, screen.Z);
        SceneObject.Position = camera?.ScreenToWorldPoint(target) ?? target;
    }

    // The member left, lost the player or the castle since the popup opened, or the viewer lost the right.
    private static bool Still(Actions action)
    {
        if (MemberUser is null || !Current().HasFlag(action))
        {
            UiSystem.Required.ShowMessage(StateChangedKey);
            return false;
        }

        return true;
    }

    private void OnReinforceClick()
    {
        if (Still(Actions.Support) && HasCastle())
        {
            PlayCommand<HeroSquadBuilderPopupOpener>(null, null, this);
        }
    }

    private static void OnTransportClick()
    {
        if (Still(Actions.Support) && HasCastle())
        {
            UiParameterContainer.Castle = MemberUser!.CastleCenter.Active;
            UiSystem.Required.Open<TransportPopup>();
        }
    }

    private static bool HasCastle()
    {
        if (MemberUser?.CastleCenter.Active is null)
        {
            UiSystem.Required.ShowMessage(StateChangedKey);
            return false;
        }

        return true;
    }

    private static void OnGradeClick()
    {
        if (Still(Actions.Manage))
        {
            UiParameterContainer.User = My.User;
            UiSystem.Required.Open<AllianceMemberGradeControlPopup>();
        }
    }

    private void OnKickClick()
    {
        if (!Still(Actions.Manage) || Member is not { } member)
        {
            Close();
            return;
        }

        UiParameterContainer.LocaleStringKey = KickKey;
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = "$str_ui_common_notice";
        OpenDialog<NoticePopup>(dialog =>
        {
            if (dialog.Confirmed)
            {
                CommandSystem.Required.Play<KickAllianceMember>(member);
            }

            Close();
        });
    }

    private static void OnPermissionClick()
    {
        if (!Still(Actions.Admit) || Member is not { } member)
        {
            return;
        }

        if (GameManager.Required.Managers.AllianceManager.FindByInstanceId(member.Record.AllianceInstanceId) is { } alliance
            && alliance.Record.MemberCount >= alliance.AllianceMemberCenter.CurrentMaxMemeber)
        {
            UiSystem.Required.ShowMessage("$str_ui_full_alliance_member");
            return;
        }

        CommandSystem.Required.Play<AllianceMemberPermission>(member);
    }

    // Sent once and left to its reply: the popup has closed before it comes back.
    private static void OnRejectClick()
    {
        if (Still(Actions.Admit) && Member is { } member)
        {
            NetworkSystem.Required.SenderA.Send(new AllianceJoiningRejection { AllianceMemberInstanceId = member.Record.InstanceId });
        }
    }
}
