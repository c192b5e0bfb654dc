using System.Globalization;

namespace Varnis.Client;

/// <summary>The ordinary settings: each its own key with its default, whatever the build.</summary>
public static partial class Configuration
{
    /// <summary>Push notifications on.</summary>
    public static bool Agreement1 { get => Flag(nameof(Agreement1), false); set => SetFlag(nameof(Agreement1), value); }

    /// <summary>Consent to advertising pushes.</summary>
    public static bool Agreement2 { get => Flag(nameof(Agreement2), false); set => SetFlag(nameof(Agreement2), value); }

    /// <summary>Consent to advertising pushes at night.</summary>
    public static bool Agreement3 { get => Flag(nameof(Agreement3), false); set => SetFlag(nameof(Agreement3), value); }

    public static bool AgreementGDPR { get => Flag(nameof(AgreementGDPR), false); set => SetFlag(nameof(AgreementGDPR), value); }

    public static bool AgreementPersonal { get => Flag(nameof(AgreementPersonal), false); set => SetFlag(nameof(AgreementPersonal), value); }

    public static bool AgreementTerms { get => Flag(nameof(AgreementTerms), false); set => SetFlag(nameof(AgreementTerms), value); }

    public static bool AgreementYearOver { get => Flag(nameof(AgreementYearOver), false); set => SetFlag(nameof(AgreementYearOver), value); }

    public static bool AllianceResearchFirstRecommend { get => Flag(nameof(AllianceResearchFirstRecommend), false); set => SetFlag(nameof(AllianceResearchFirstRecommend), value); }

    /// <summary>Music on.</summary>
    public static bool BgmOn { get => Flag(nameof(BgmOn), true); set => SetFlag(nameof(BgmOn), value); }

    /// <summary>Sound effects on.</summary>
    public static bool SfxOn { get => Flag(nameof(SfxOn), true); set => SetFlag(nameof(SfxOn), value); }

    /// <summary>The attribution event sent when the platform's image notices open.</summary>
    public static string ImageNoticeOpenedEvent { get => Text(nameof(ImageNoticeOpenedEvent), "webview : open"); set => SetText(nameof(ImageNoticeOpenedEvent), value); }

    /// <summary>The attribution event sent when the platform's image notices close.</summary>
    public static string ImageNoticeClosedEvent { get => Text(nameof(ImageNoticeClosedEvent), "webview : close"); set => SetText(nameof(ImageNoticeClosedEvent), value); }

    /// <summary>The player's total item count when the inventory last opened.</summary>
    public static int InventoryCount { get => Int(nameof(InventoryCount), 0); set => SetInt(nameof(InventoryCount), value); }

    /// <summary>The player's kingdom number from the login information, sent with requests.</summary>
    public static string KingdomNumber { get => Text(nameof(KingdomNumber), "0"); set => SetText(nameof(KingdomNumber), value); }

    public static string LastTutorialPhase { get => Text(nameof(LastTutorialPhase), string.Empty); set => SetText(nameof(LastTutorialPhase), value); }

    /// <summary>The chat's recently used emoticons.</summary>
    public static string LatelyEmoticons { get => Text(nameof(LatelyEmoticons), string.Empty); set => SetText(nameof(LatelyEmoticons), value); }

    /// <summary>The display language; the device's language until chosen.</summary>
    public static string LocaleName { get => Text(nameof(LocaleName), GetSystemLanguage()); set => SetText(nameof(LocaleName), value); }

    /// <summary>The translation service's address (scheme and host); none turns translation off.</summary>
    public static string TranslationEndPoint { get => Text(nameof(TranslationEndPoint), string.Empty); set => SetText(nameof(TranslationEndPoint), value); }

    /// <summary>The translation service's access key; a setting of the build, never logged.</summary>
    public static string TranslationSubscriptionKey { get => Text(nameof(TranslationSubscriptionKey), string.Empty); set => SetText(nameof(TranslationSubscriptionKey), value); }

    /// <summary>The target language of chat translation.</summary>
    public static string TranslationLocaleName { get => Text(nameof(TranslationLocaleName), GetSystemLanguage()); set => SetText(nameof(TranslationLocaleName), value); }

    public static int LordTalentPoint { get => Int(nameof(LordTalentPoint), 0); set => SetInt(nameof(LordTalentPoint), value); }

    public static bool LowQuality { get => Flag(nameof(LowQuality), false); set => SetFlag(nameof(LowQuality), value); }

    /// <summary>The player's account id, sent with every request; a newly made one until an account is known.</summary>
    public static string MemberId
    {
        get
        {
            Ready();
            return MyPlayerPrefs.GetString(nameof(MemberId), static () => InstanceIdGenerator.NewMemberId);
        }

        set => SetText(nameof(MemberId), value);
    }

    public static string DefaultMemberId
    {
        get
        {
            Ready();
            return MyPlayerPrefs.GetString(nameof(DefaultMemberId), static () => InstanceIdGenerator.NewMemberId);
        }

        set => SetText(nameof(DefaultMemberId), value);
    }

    public static bool NetTestOn { get => Flag(nameof(NetTestOn), false); set => SetFlag(nameof(NetTestOn), value); }

    /// <summary>The permission notice of the profile-picture upload has been shown.</summary>
    public static bool PermissionChecked { get => Flag(nameof(PermissionChecked), false); set => SetFlag(nameof(PermissionChecked), value); }

    /// <summary>The country whose consent popups the title screen shows.</summary>
    public static string PolicyCountryCode { get => Text(nameof(PolicyCountryCode), string.Empty); set => SetText(nameof(PolicyCountryCode), value); }

    public static bool PushInitialized { get => Flag(nameof(PushInitialized), false); set => SetFlag(nameof(PushInitialized), value); }

    /// <summary>The graphics quality level's name.</summary>
    public static string QualityLevel { get => Text(nameof(QualityLevel), "high"); set => SetText(nameof(QualityLevel), value); }

    /// <summary>Power saving: a lower frame rate.</summary>
    public static bool SavePowerMode { get => Flag(nameof(SavePowerMode), false); set => SetFlag(nameof(SavePowerMode), value); }

    public static bool SelectSquadPriority { get => Flag(nameof(SelectSquadPriority), false); set => SetFlag(nameof(SelectSquadPriority), value); }

    /// <summary>The game server address from the platform's launch information.</summary>
    public static string ServerHost { get => Text(nameof(ServerHost), string.Empty); set => SetText(nameof(ServerHost), value); }

    public static bool UnlimitLevelFieldSearch { get => Flag(nameof(UnlimitLevelFieldSearch), false); set => SetFlag(nameof(UnlimitLevelFieldSearch), value); }

    public static bool UseQualityTest { get => Flag(nameof(UseQualityTest), false); set => SetFlag(nameof(UseQualityTest), value); }

    /// <summary>The reset flag of the next login request; true until a login has succeeded.</summary>
    public static bool UserReset { get => Flag(nameof(UserReset), true); set => SetFlag(nameof(UserReset), value); }

    /// <summary>The platform lists more than one linked account.</summary>
    public static bool AccountLinked { get => DirectFlag(nameof(AccountLinked)); set => SetDirectFlag(nameof(AccountLinked), value); }

    public static bool IntroVideoComplete { get => DirectFlag(nameof(IntroVideoComplete)); set => SetDirectFlag(nameof(IntroVideoComplete), value); }

    public static bool TutorialComplete { get => DirectFlag(nameof(TutorialComplete)); set => SetDirectFlag(nameof(TutorialComplete), value); }

    /// <summary>The player belongs to an alliance whose castle is above level 2.</summary>
    public static bool UseFirstAlliance { get => DirectFlag(nameof(UseFirstAlliance)); set => SetDirectFlag(nameof(UseFirstAlliance), value); }

    public static int FocusUiType { get => Int(GetUserKey(nameof(FocusUiType)), 0); set => SetInt(GetUserKey(nameof(FocusUiType)), value); }

    /// <summary>
    /// When the player last wrote in the kingdom chat. Stored as invariant round-trip text, so a change of
    /// the device's language does not lose it; a text in the device culture's form is still read, and a
    /// text that parses in neither reads as the default.
    /// </summary>
    public static DateTime LastWorldChatTime
    {
        get
        {
            var text = Text(GetUserKey(nameof(LastWorldChatTime)), string.Empty);
            if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
                || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out time))
            {
                return time;
            }

            return DateTime.MinValue;
        }

        set => SetText(GetUserKey(nameof(LastWorldChatTime)), value.ToString("o", CultureInfo.InvariantCulture));
    }

    public static bool StressTestMode1 { get => Flag(GetUserKey(nameof(StressTestMode1)), false); set => SetFlag(GetUserKey(nameof(StressTestMode1)), value); }

    public static bool StressTestMode2 { get => Flag(GetUserKey(nameof(StressTestMode2)), false); set => SetFlag(GetUserKey(nameof(StressTestMode2)), value); }

    public static bool TutorialContinue { get => Flag(GetUserKey(nameof(TutorialContinue)), false); set => SetFlag(GetUserKey(nameof(TutorialContinue)), value); }

    /// <summary>Always reads true; the write is still stored.</summary>
    public static bool QuestGuideFirstShowed
    {
        get
        {
            Ready();
            return true;
        }

        set => SetFlag(GetUserKey(nameof(QuestGuideFirstShowed)), value);
    }

    /// <summary>The lord has changed the name once; kept per local player.</summary>
    public static bool NameChanged
    {
        get => Flag(NameChangedKey, false);
        set => SetFlag(NameChangedKey, value);
    }

    private static string NameChangedKey => string.Create(CultureInfo.InvariantCulture, $"{My.UserInstanceId}_{nameof(NameChanged)}");

    /// <summary>The game's page on a social network, opened from the settings menu; none until a build sets it.</summary>
    public static string CommunityAddress { get => Text(nameof(CommunityAddress), string.Empty); set => SetText(nameof(CommunityAddress), value); }

    /// <summary>The invitation to the players' chat server, opened from the settings menu; none until a build sets it.</summary>
    public static string ChatServerInviteAddress { get => Text(nameof(ChatServerInviteAddress), string.Empty); set => SetText(nameof(ChatServerInviteAddress), value); }
}
