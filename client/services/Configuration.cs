using System.Globalization;
using System.Reflection;
using Engine.Device;
using Engine.Loop;
using Engine.Preferences;

namespace Varnis.Client;

/// <summary>
/// The locally stored settings and build facts. A setting reads its preference key (the property name, or
/// "&lt;MemberId&gt;:&lt;name&gt;" for a per-member one) through <see cref="MyPlayerPrefs"/>, with its default decided
/// in the read; some are fixed by the build. The first use in an engine instance stores every setting's
/// current value, defaults included, so the member id and the locale are decided once and kept.
/// </summary>
public static partial class Configuration
{
    private static readonly InstanceSlot<State> Slot = new(static _ => new State());

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(long User, long Festival), string> FestivalKeys = new();

    /// <summary>The per-member key of <paramref name="key"/>: "&lt;MemberId&gt;:&lt;key&gt;".</summary>
    public static string GetUserKey(string key) => MemberId + ":" + key;

    /// <summary>The locale code of the device's language; "en-US" for a language the game has no code for.</summary>
    public static string GetSystemLanguage() =>
        LanguageHelper.ConvertSystemLanguageToLocaleName(Application.SystemLanguage) is { Length: > 0 } name ? name : LanguageHelper.DefaultLocaleName;

    /// <summary>Switches to another account: its member id, a reset on the next login and no talent points yet.</summary>
    public static void ResetUser(string newMemberId)
    {
        MemberId = newMemberId;
        DefaultMemberId = newMemberId;
        UserReset = true;
        LordTalentPoint = 0;
    }

    public static void Save() => MyPlayerPrefs.Save();

    /// <summary>True while the local player has not opened the festival yet.</summary>
    public static bool IsNewFestival(long festivalInstanceId) => !MyPlayerPrefs.HasKey(FestivalKey(festivalInstanceId));

    public static void SetNewFestival(long festivalInstanceId) => MyPlayerPrefs.SetString(FestivalKey(festivalInstanceId), "True");

    // "ewFestival" (sic): the marks already stored on devices carry this word.
    // The HUD and the calendar ask at every tick: each key is written once.
    private static string FestivalKey(long festivalInstanceId) =>
        FestivalKeys.GetOrAdd((My.UserInstanceId, festivalInstanceId), static ids => string.Create(CultureInfo.InvariantCulture, $"ewFestival_{ids.User}_{ids.Festival}"));

    /// <summary>
    /// Stores every read-write setting's current value once per instance, in name order, before the first
    /// setting is used. Per-member settings land under the member id the gateway has cached by then.
    /// </summary>
    private static void Ready()
    {
        var state = Slot.Current;
        if (state.WrittenBack)
        {
            return;
        }

        state.WrittenBack = true;
        foreach (var writeBack in WriteBacks.Value)
        {
            writeBack();
        }
    }

    // Each read-write setting's getter into its setter, as delegates: reflection's invocation costs every boot.
    private static readonly Lazy<Action[]> WriteBacks = new(static () =>
        typeof(Configuration).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.GetMethod is { IsPublic: true } && p.SetMethod is { IsPublic: true })
            .OrderBy(p => p.Name, StringComparer.Ordinal)
            .Select(WriteBack)
            .ToArray());

    private static Action WriteBack(PropertyInfo setting) =>
        (Action)typeof(Configuration).GetMethod(nameof(WriteBackOf), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(setting.PropertyType)
            .Invoke(null, [setting])!;

    private static Action WriteBackOf<T>(PropertyInfo setting)
    {
        var get = setting.GetMethod!.CreateDelegate<Func<T>>();
        var set = setting.SetMethod!.CreateDelegate<Action<T>>();
        return () => set(get());
    }

    private static bool Flag(string key, bool defaultValue)
    {
        Ready();
        return MyPlayerPrefs.GetInt(key, defaultValue ? 1 : 0) > 0;
    }

    private static void SetFlag(string key, bool value)
    {
        Ready();
        MyPlayerPrefs.SetInt(key, value ? 1 : 0);
    }

    private static int Int(string key, int defaultValue)
    {
        Ready();
        return MyPlayerPrefs.GetInt(key, defaultValue);
    }

    private static void SetInt(string key, int value)
    {
        Ready();
        MyPlayerPrefs.SetInt(key, value);
    }

    private static string Text(string key, string defaultValue)
    {
        Ready();
        return MyPlayerPrefs.GetString(key, defaultValue);
    }

    private static void SetText(string key, string value)
    {
        Ready();
        MyPlayerPrefs.SetString(key, value);
    }

    // The four settings kept in the engine store directly, never cached.
    private static bool DirectFlag(string key)
    {
        Ready();
        return Prefs.GetInt(key, 0) > 0;
    }

    private static void SetDirectFlag(string key, bool value)
    {
        Ready();
        Prefs.SetInt(key, value ? 1 : 0);
    }

    private sealed class State
    {
        public bool WrittenBack { get; set; }

        public bool? CachedReleaseVersion { get; set; }
    }
}
