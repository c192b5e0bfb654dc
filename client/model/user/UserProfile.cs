using System.Globalization;
using Core;

namespace Varnis.Client;

/// <summary>
/// Small per-player facts kept on the device under keys that begin with the signed-in member's id, so two
/// accounts on one device keep separate profiles. Every typed write announces <see cref="GameStateHelper.OnProfileChanged"/>.
/// The keys are preference keys only; nothing here turns them into file paths.
/// </summary>
public sealed class UserProfile(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    private readonly List<Hero> _tempLastHeroList = [];
    private readonly Dictionary<long, string> _latestChatMessageKeys = [];
    private readonly Dictionary<long, string> _newCardKeys = [];
    private string _memberId = string.Empty;

    public int DistrictUnlockPhase
    {
        get => GetInt(nameof(DistrictUnlockPhase), 0);
        set
        {
            if (value != DistrictUnlockPhase)
            {
                SetInt(nameof(DistrictUnlockPhase), value);
            }
        }
    }

    /// <summary>True on a fresh device, until the opening sequence stores false.</summary>
    public bool FirstGameStart
    {
        get => GetInt(nameof(FirstGameStart), 1) == 1;
        set => SetBoolean(nameof(FirstGameStart), value);
    }

    public string FirstLoginTime
    {
        get => GetString(nameof(FirstLoginTime), string.Empty);
        set => SetString(nameof(FirstLoginTime), value);
    }

    /// <summary>Stored in an invariant round-trip form; an older text in the current culture still reads; otherwise the earliest date.</summary>
    public DateTime LastRecommandVendorShowTime
    {
        get => ParseTime(GetString(nameof(LastRecommandVendorShowTime)));
        set => SetString(nameof(LastRecommandVendorShowTime), value.ToString("O", CultureInfo.InvariantCulture));
    }

    public int LastTutorialKey
    {
        get => GetInt(nameof(LastTutorialKey), 0);
        set => SetInt(nameof(LastTutorialKey), value);
    }

    public int LastTutorialLoggingKey
    {
        get => GetInt(nameof(LastTutorialLoggingKey), 0);
        set => SetInt(nameof(LastTutorialLoggingKey), value);
    }

    /// <summary>The member id prefix followed by ":" and <paramref name="sub"/>; the id is taken once, at the first key built.</summary>
    public string GenerateKey(string sub)
    {
        if (string.IsNullOrEmpty(_memberId))
        {
            _memberId = Configuration.MemberId;
        }

        return _memberId + ":" + sub;
    }

    public bool GetBoolean(string sub) => MyPlayerPrefs.GetInt(GenerateKey(sub)) > 0;

    public bool GetBoolean(string sub, bool defaultValue) => MyPlayerPrefs.GetInt(GenerateKey(sub), defaultValue ? 1 : 0) > 0;

    public int GetInt(string sub) => MyPlayerPrefs.GetInt(GenerateKey(sub));

    public int GetInt(string sub, int defaultValue) => MyPlayerPrefs.GetInt(GenerateKey(sub), defaultValue);

    public float GetFloat(string sub, float defaultValue) => MyPlayerPrefs.GetFloat(GenerateKey(sub), defaultValue);

    public string GetString(string sub) => MyPlayerPrefs.GetString(GenerateKey(sub));

    public string GetString(string sub, string defaultValue) => MyPlayerPrefs.GetString(GenerateKey(sub), defaultValue);

    /// <summary>The stored whole number; <paramref name="defaultValue"/> for an empty, blank or unreadable text.</summary>
    public long GetLong(string sub, long defaultValue) => ParseLong(MyPlayerPrefs.GetString(GenerateKey(sub)), defaultValue);

    public string[] GetStrings(string sub) => GetString(sub).Split(',');

    /// <summary>The whole numbers among the comma-separated parts; blank and unreadable parts are left out.</summary>
    public long[] GetStringsAsLong(string sub) =>
        [.. GetStrings(sub).Select(part => long.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? (long?)value : null).OfType<long>()];

    public void SetBoolean(string sub, bool value) => SetInt(sub, value ? 1 : 0);

    public void SetInt(string sub, int value)
    {
        MyPlayerPrefs.SetInt(GenerateKey(sub), value);
        GameStateHelper.ProfileChange();
    }

    public void SetFloat(string sub, float value)
    {
        MyPlayerPrefs.SetFloat(GenerateKey(sub), value);
        GameStateHelper.ProfileChange();
    }

    public void SetString(string sub, string value)
    {
        MyPlayerPrefs.SetString(GenerateKey(sub), value);
        GameStateHelper.ProfileChange();
    }

    public void SetLong(string sub, long value) => SetString(sub, value.ToString(CultureInfo.InvariantCulture));

    public string GetTutorialStep() => GetString("TutorialStep", string.Empty);

    public void SetTutorialStep(string value) => SetString("TutorialStep", value);

    public long GetLatestChatMessage(long chatRoomId) => ParseLong(MyPlayerPrefs.GetString(LatestChatMessageKey(chatRoomId)), 0);

    public void SetLatestChatMessage(long chatRoomId, long chatMessageId) => SetLong(Keyed("LatestChatMessage:{0}", chatRoomId), chatMessageId);

    public bool GetContentDialogFlag(long key) => GetBoolean(Keyed("ContentDialog:{0}", key), false);

    public void SetContentDialogFlag(long key, bool value) => SetBoolean(Keyed("ContentDialog:{0}", key), value);

    public bool GetMailFlag(long key) => GetBoolean(Keyed("MailFlag:{0}", key), false);

    public bool GetMailToastFlag(string key) => GetBoolean("MailToastFlag:" + key, false);

    public void SetMailToastFlag(string key, bool value) => SetBoolean("MailToastFlag:" + key, value);

    public bool GetKeyFlag(string key) => GetBoolean(key, false);

    public void SetKeyFlag(string key, bool value) => SetBoolean(key, value);

    public int GetInventoryCount(string sub) => GetInt(sub, 0);

    public void SetInventoryCount(string sub, int count) => SetInt(sub, count);

    /// <summary>True until the card is marked, per owner on this device.</summary>
    public bool IsNewCard(long cardInstanceId) => !MyPlayerPrefs.HasKey(NewCardKey(cardInstanceId));

    public void SetNewCard(long cardInstanceId) => MyPlayerPrefs.SetString(NewCardKey(cardInstanceId), bool.TrueString);

    /// <summary>True until the mail's link has been opened, per owner on this device.</summary>
    public bool IsReadUrlMail(long mailInstanceID) => !MyPlayerPrefs.HasKey(OwnerKey("UrlMail", mailInstanceID));

    public void SetReadUrlMail(long mailInstanceID) => MyPlayerPrefs.SetString(OwnerKey("UrlMail", mailInstanceID), bool.TrueString);

    public void SetLastHeroSettingList(IEnumerable<Hero> heroList)
    {
        _tempLastHeroList.Clear();
        _tempLastHeroList.AddRange(heroList);
    }

    /// <summary>The heroes last chosen for a march that are not in a division now.</summary>
    public Hero[] GetLastHeroSettingList() => [.. _tempLastHeroList.Where(hero => hero is not null && hero.Record.DivisionInstanceId == 0)];

    private static string Keyed(string format, long id) => string.Format(CultureInfo.InvariantCulture, format, id);

    private static long ParseLong(string text, long defaultValue) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    // The HUD's chat strip reads every room's mark after each publishing it hears: a room's key is made once.
    private string LatestChatMessageKey(long chatRoomId)
    {
        if (!_latestChatMessageKeys.TryGetValue(chatRoomId, out var key))
        {
            key = GenerateKey(Keyed("LatestChatMessage:{0}", chatRoomId));
            if (!string.IsNullOrEmpty(_memberId))
            {
                _latestChatMessageKeys.Add(chatRoomId, key);
            }
        }

        return key;
    }

    private static DateTime ParseTime(string text)
    {
        if (DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var roundTrip))
        {
            return roundTrip;
        }

        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var local) ? local : DateTime.MinValue;
    }

    // The HUD's menu asks after every title's mark at each publishing it hears: a card's key is made once per owner.
    private string NewCardKey(long cardInstanceId)
    {
        if (!_newCardKeys.TryGetValue(cardInstanceId, out var key))
        {
            key = OwnerKey("NewCard", cardInstanceId);
            if (Owner.Record.InstanceId != 0)
            {
                _newCardKeys.Add(cardInstanceId, key);
            }
        }

        return key;
    }

    private string OwnerKey(string kind, long id) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", kind, Owner.Record.InstanceId, id);
}
