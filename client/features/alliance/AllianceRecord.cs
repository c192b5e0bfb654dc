/*
 * Turns one alliance log entry into display values. The constructor finds the table row by the
 * record's DataKey, escapes the names, localizes the keys and decodes the picture into readonly
 * fields. Result then chooses arguments by the row's RecordType and fills the kind's localized
 * format on every read, with Format catching texts that don't fit. Only the warning flag changes
 * after construction.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Graphics;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One entry of the alliance's history log: its text, made from its kind's format and the names the server sent (the
/// players' names plain, markup escaped), its time, tile and picture. Names, texts and picture are fixed when the
/// entry is made; a later record with the same id replaces the record only.
/// </summary>
public sealed class AllianceRecord : RecordObject<AllianceRecord, AllianceRecordDataRecord>
{
    /// <summary>
    /// Shown as it stands, without a locale lookup, both for an entry with no table row and for a
    /// kind the switch in Result doesn't list.
    /// </summary>
    public const string NotDefinedText = "$Not Define Type";

    /// <summary>
    /// Null when the table has no row for the record's key; Result checks this before it reads the
    /// kind.
    /// </summary>
    private readonly AllianceRecordData? _data;
    private readonly string? _afterAllianceGrade;
    private readonly string _allianceMemberName;
    private readonly string _allianceBuildingName;
    private readonly string _allianceResearchName;
    /// <summary>
    /// Itself a format in the war entries, where Result fills it with the defending side's name
    /// before it becomes an argument of the outer text.
    /// </summary>
    private readonly string _battlePlace;
    private readonly DateTime _createTime;
    private readonly Vector2 _coordinate;
    private readonly string _enemyName;
    private readonly string _giverName;
    private readonly string? _prevAllinaceGrade;
    private readonly string _productName;
    private readonly Texture2D? _profileImage;
    private readonly string? _localeKey;
    private readonly string _takerName;
    /// <summary>
    /// Shared by both Format calls of a war entry and kept across reads, so an entry warns at most
    /// once even if its place and its outer text both fail to fit.
    /// </summary>
    private bool _warned;

    public AllianceRecord(AllianceRecordDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _data = DataManager.Required.DataCaches.AllianceRecord.Find(record.DataKey);
        // Names and grades are escaped once here and Result inserts them unchanged, so any further
        // server-sent text added to Result needs the same step.
        _afterAllianceGrade = UiRichText.Escape(record.AfterAllianceGrade);
        _allianceMemberName = UiRichText.Escape(record.MyTeamUserName);
        // These record fields hold locale keys; a null or empty one becomes empty text, so entries
        // that don't concern a building or research need no special case.
        _allianceBuildingName = Localized(record.AllianceBuilding);
        _allianceResearchName = Localized(record.AllianceResearch);
        _battlePlace = Localized(record.BattlePlace);
        _createTime = record.CreateTime;
        _coordinate = new Vector2(record.X, record.Y);
        _enemyName = UiRichText.Escape(record.EnemyUserName);
        _giverName = UiRichText.Escape(record.GiverUserName);
        _prevAllinaceGrade = UiRichText.Escape(record.PrevAllianceGrade);
        _productName = Localized(record.ProductName);
        _profileImage = GetProfileImage(record.ProfileImage);
        _localeKey = _data?.LocaleKey;
        _takerName = UiRichText.Escape(record.TakerUserName);
    }

    public AllianceRecordData? Data => _data;

    public DateTime CreateTime => _createTime;

    public Vector2 Coordinate => _coordinate;

    public Texture2D? ProfileImage => _profileImage;

    /// <summary>The entry's text: its kind's format filled with the names it is about.</summary>
    public string Result
    {
        get
        {
            if (_data is null)
            {
                return NotDefinedText;
            }

            // The array order is the placeholder order of the localized formats, so swapping two
            // elements swaps the names on screen. A promotion gives {0} the member, {1} the former
            // grade and {2} the new one. War entries put the local side first: a defence passes
            // the place filled with the member, then the enemy; an offence passes the member, then
            // the place filled with the enemy.
            string[]? args = _data.RecordType switch
            {
                AllianceRecordType.Activity_Alliance_Buy_Product => [_allianceMemberName, _productName],
                AllianceRecordType.Activity_Complete or AllianceRecordType.Activity_Recommend or AllianceRecordType.Activity_Start => [_allianceMemberName, _allianceResearchName],
                AllianceRecordType.News_Build_Complete or AllianceRecordType.News_Demolish_Complete => [_allianceMemberName, _allianceBuildingName],
                AllianceRecordType.News_Enemy_Destroy or AllianceRecordType.News_Normal_Attack_Defense_Lose or AllianceRecordType.News_Normal_Attack_Defense_Win
                    or AllianceRecordType.News_Rally_Attack_Defense_Lose or AllianceRecordType.News_Rally_Attack_Defense_Win => [_enemyName, _allianceBuildingName],
                AllianceRecordType.Population_Alliance_Approve => [_giverName, _allianceMemberName],
                AllianceRecordType.Population_Alliance_Demotion or AllianceRecordType.Population_Alliance_Promotion => [_allianceMemberName, _prevAllinaceGrade ?? string.Empty, _afterAllianceGrade ?? string.Empty],
                AllianceRecordType.Population_Alliance_Deport or AllianceRecordType.Population_Alliance_Invitation or AllianceRecordType.Population_Alliance_New
                    or AllianceRecordType.Population_Alliance_Withdraw => [_allianceMemberName],
                AllianceRecordType.Population_Alliance_Leader => [_giverName, _takerName],
                AllianceRecordType.War_Attack_Normal_Defense_Lose or AllianceRecordType.War_Attack_Normal_Defense_Win
                    or AllianceRecordType.War_Attack_Rally_Defense_Lose or AllianceRecordType.War_Attack_Rally_Defense_Win => [Format(_battlePlace, _allianceMemberName), _enemyName],
                AllianceRecordType.War_Attack_Normal_Offense_Lose or AllianceRecordType.War_Attack_Normal_Offense_Win
                    or AllianceRecordType.War_Attack_Rally_Offense_Lose or AllianceRecordType.War_Attack_Rally_Offense_Win => [_allianceMemberName, Format(_battlePlace, _enemyName)],
                _ => null,
            };
            // A row with an empty locale key gives an empty text here, not NotDefinedText.
            return args is null ? NotDefinedText : Format(Localized(_localeKey), args);
        }
    }

    /// <summary>The member's picture, through the profile pictures' capped decoder; none when missing or broken.</summary>
    public static Texture2D? GetProfileImage(byte[]? profileImage) =>
        profileImage is { Length: > 0 } ? ProfilePicture.Decode("alliance_record", profileImage) : null;

    private static string Localized(string? key) => string.IsNullOrEmpty(key) ? string.Empty : LocaleStringSystem.Text(key);

    // A format asking for more than it is given shows as it stands, with one warning, in place of failing.
    private string Format(string format, params string[] args)
    {
        try
        {
            // Surplus arguments are ignored, but a missing one throws: "{0} and {1}" with a single
            // argument lands in the catch. Player names only ever come in as arguments, so braces
            // inside a name are not read as placeholders.
            return string.Format(CultureInfo.CurrentCulture, format, args);
        }
        catch (FormatException)
        {
            if (!_warned)
            {
                _warned = true;
                Logger.WriteWarningLine("The format \"" + format + "\" does not fit its " + args.Length + " arguments.");
            }

            return format;
        }
    }
}
