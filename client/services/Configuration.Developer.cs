/*
 * Builds a preference key from a family prefix and the caller's name, then reads or writes it
 * through MyPlayerPrefs. Debug reads check Application.IsEditor and test reads check
 * ReleaseVersion before touching the store, while the counters are read in every build. The flag,
 * string and integer setters call their own getter first, return when nothing differs, then store
 * and hand the handlers to Raise; the enum setters store at once and raise nothing. Longs and
 * enums are kept as text, which ParseInt64 and ParseName turn back into values.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Engine.Device;

namespace Varnis.Client;

/// <summary>
/// Values addressed by name: developer switches (read only in the editor), test values (read outside
/// release builds) and 64-bit counters. A write that changes a value stores it and, while the game is
/// playing, raises its family's event; since the comparison is with the build-gated read, a write where
/// the family reads as a constant stores whenever the value differs from that constant.
/// </summary>
public static partial class Configuration
{
    /// <summary>
    /// The prefixes keep equal names in different families apart, and they are part of the stored
    /// key: changing one leaves values already on a device unread.
    /// </summary>
    private const string DebugFlagPrefix = "DebugFlag.";
    private const string DebugStringPrefix = "DebugString.";
    private const string DebugEnumPrefix = "DebugEnum.";
    private const string TestFlagPrefix = "TestFlag.";
    private const string TestInt32Prefix = "TestInt32.";
    private const string TestInt64Prefix = "TestInt64.";
    private const string TestEnumPrefix = "TestEnum.";
    private const string Int64Prefix = "Int64.";

    // Each flag's preference key, made once: a quantity asks for its flag with every number it formats.
    private static readonly ConcurrentDictionary<string, string> TestFlagKeys = new(StringComparer.Ordinal);

    private static readonly InstanceEvent<Action<string, bool>> DebugFlagChanged = new();
    private static readonly InstanceEvent<Action<string, string>> DebugStringChanged = new();
    private static readonly InstanceEvent<Action<string, long>> Int64Changed = new();
    private static readonly InstanceEvent<Action<string, bool>> TestFlagChanged = new();
    private static readonly InstanceEvent<Action<string, int>> TestInt32Changed = new();
    private static readonly InstanceEvent<Action<string, long>> TestInt64Changed = new();

    public static event Action<string, bool>? OnDebugFlagChanged
    {
        add => DebugFlagChanged.Add(value);
        remove => DebugFlagChanged.Remove(value);
    }

    public static event Action<string, string>? OnDebugStringChanged
    {
        add => DebugStringChanged.Add(value);
        remove => DebugStringChanged.Remove(value);
    }

    public static event Action<string, long>? OnInt64Changed
    {
        add => Int64Changed.Add(value);
        remove => Int64Changed.Remove(value);
    }

    public static event Action<string, bool>? OnTestFlagChanged
    {
        add => TestFlagChanged.Add(value);
        remove => TestFlagChanged.Remove(value);
    }

    public static event Action<string, int>? OnTestInt32Changed
    {
        add => TestInt32Changed.Add(value);
        remove => TestInt32Changed.Remove(value);
    }

    public static event Action<string, long>? OnTestInt64Changed
    {
        add => TestInt64Changed.Add(value);
        remove => TestInt64Changed.Remove(value);
    }

    /// <summary>
    /// Only a stored 1 reads as true, unlike the ordinary settings' Flag, which accepts any number
    /// above 0.
    /// </summary>
    public static bool GetDebugFlag(string name) => Application.IsEditor && MyPlayerPrefs.GetInt(DebugFlagPrefix + name, 0) == 1;

    public static void SetDebugFlag(string name, bool value)
    {
        // Outside the editor the getter gives false, so writing false returns here and leaves a
        // stored 1 in place, while writing true stores and raises on every call.
        if (value == GetDebugFlag(name))
        {
            return;
        }

        MyPlayerPrefs.SetInt(DebugFlagPrefix + name, value ? 1 : 0);
        Raise(DebugFlagChanged.Handlers, name, value);
    }

    public static string GetDebugString(string name) => GetDebugString(name, string.Empty);

    /// <summary>
    /// The caller's defaultValue counts only in the editor; elsewhere it is ignored.
    /// </summary>
    public static string GetDebugString(string name, string defaultValue) =>
        Application.IsEditor ? MyPlayerPrefs.GetString(DebugStringPrefix + name, defaultValue) : string.Empty;

    public static void SetDebugString(string name, string value)
    {
        if (value == GetDebugString(name))
        {
            return;
        }

        MyPlayerPrefs.SetString(DebugStringPrefix + name, value);
        Raise(DebugStringChanged.Handlers, name, value);
    }

    public static T GetDebugEnum<T>(string name)
        where T : struct, Enum =>
        Application.IsEditor ? ParseName<T>(MyPlayerPrefs.GetString(DebugEnumPrefix + name, string.Empty)) : default;

    /// <summary>
    /// There is no comparison and no event, so code that depends on the value has to read it again.
    /// Pass a declared member: an undeclared 7 is stored as "7", which ParseName refuses on the
    /// next read.
    /// </summary>
    public static void SetDebugEnum<T>(string name, T value)
        where T : struct, Enum => MyPlayerPrefs.SetString(DebugEnumPrefix + name, value.ToString());

    public static bool GetTestFlag(string name) => !ReleaseVersion && MyPlayerPrefs.GetInt(TestFlagKey(name), 0) == 1;

    public static void SetTestFlag(string name, bool value)
    {
        if (value == GetTestFlag(name))
        {
            return;
        }

        MyPlayerPrefs.SetInt(TestFlagKey(name), value ? 1 : 0);
        Raise(TestFlagChanged.Handlers, name, value);
    }

    public static int GetTestInt32(string name) => ReleaseVersion ? 0 : MyPlayerPrefs.GetInt(TestInt32Prefix + name);

    public static void SetTestInt32(string name, int value)
    {
        if (value == GetTestInt32(name))
        {
            return;
        }

        MyPlayerPrefs.SetInt(TestInt32Prefix + name, value);
        Raise(TestInt32Changed.Handlers, name, value);
    }

    public static long GetTestInt64(string name) => ReleaseVersion ? 0 : ParseInt64(MyPlayerPrefs.GetString(TestInt64Prefix + name));

    public static void SetTestInt64(string name, long value)
    {
        if (value == GetTestInt64(name))
        {
            return;
        }

        // Written with the invariant culture because ParseInt64 reads with it; the two must stay
        // matched, or a negative sign could fail to parse after a change of language.
        MyPlayerPrefs.SetString(TestInt64Prefix + name, value.ToString(CultureInfo.InvariantCulture));
        Raise(TestInt64Changed.Handlers, name, value);
    }

    public static T GetTestEnum<T>(string name)
        where T : struct, Enum =>
        ReleaseVersion ? default : ParseName<T>(MyPlayerPrefs.GetString(TestEnumPrefix + name, string.Empty));

    public static void SetTestEnum<T>(string name, T value)
        where T : struct, Enum => MyPlayerPrefs.SetString(TestEnumPrefix + name, value.ToString());

    /// <summary>The 64-bit value stored as text under "Int64." + name; 0 when absent or not a number.</summary>
    public static long GetClientIID(string name) => ParseInt64(MyPlayerPrefs.GetString(Int64Prefix + name));

    public static void SetClientIID(string name, long value)
    {
        // An absent or unreadable entry compares as 0, so writing 0 over it stores nothing and
        // raises nothing.
        if (value == GetClientIID(name))
        {
            return;
        }

        MyPlayerPrefs.SetString(Int64Prefix + name, value.ToString(CultureInfo.InvariantCulture));
        Raise(Int64Changed.Handlers, name, value);
    }

    private static string TestFlagKey(string name) => TestFlagKeys.GetOrAdd(name, static flag => TestFlagPrefix + flag);

    /// <summary>
    /// Setters call this after storing, so a handler that reads the value back finds the store
    /// already written. A change made while the game is not playing is not replayed later; a
    /// subscriber should read the current value itself.
    /// </summary>
    private static void Raise<T>(Action<string, T>? handlers, string name, T value)
    {
        if (GameStateHelper.Playing)
        {
            handlers?.Invoke(name, value);
        }
    }

    /// <summary>
    /// Only digits with an optional leading sign are accepted: "-42" gives -42, while "1,000", " 5"
    /// and 9223372036854775808, one past the maximum, all give 0.
    /// </summary>
    private static long ParseInt64(string text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>An absent value is the enumeration's zero; a stored text that names no value is an error.</summary>
    private static T ParseName<T>(string text)
        where T : struct, Enum
    {
        if (text.Length == 0)
        {
            return default;
        }

        // TryParse also accepts numbers, so "1" would pass both it and IsDefined where a member
        // equals 1; the first-character tests refuse it. Names are case-sensitive, and a flags
        // combination such as "A, B" throws unless its combined value is itself declared.
        return Enum.TryParse<T>(text, ignoreCase: false, out var value) && Enum.IsDefined(value) && !char.IsDigit(text[0]) && text[0] != '-'
            ? value
            : throw new FormatException($"\"{text}\" names no value of {typeof(T).Name}.");
    }
}
