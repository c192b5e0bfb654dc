using Core;
using Engine.Objects;
using Engine.Preferences;
using Varnis.Data;
using Varnis.Platform;

namespace Varnis.Client;

/// <summary>
/// The client's gateway to the install-attribution service. Events are sent in every release build and,
/// in other builds, only while the device's "AttributionEnabled" switch is 1 (read on every send).
/// Numbers become text in the current culture's default form.
/// </summary>
public sealed class AttributionHelper : Behaviour
{
    public const string SwitchKey = "AttributionEnabled";

    private static readonly SingleInstance<AttributionHelper> Single = new();

    public static AttributionHelper? Instance => Single.Current;

    public static bool Verify() => Configuration.ReleaseVersion || Prefs.GetInt(SwitchKey, 0) == 1;

    public static void LoginEvent(string userID)
    {
        if (Send(AttributionNames.Login, new() { ["Login"] = userID }))
        {
            Log.WriteLine("ATTRIBUTION LOGIN : {0}", MemberIdMask.Mask(userID));
        }
    }

    public static void PurchaseEvent(VendorProductData buyItemData)
    {
        ArgumentNullException.ThrowIfNull(buyItemData);
        Send(AttributionNames.Purchase, new()
        {
            [AttributionNames.Currency] = "USD",
            [AttributionNames.Revenue] = Text(buyItemData.InternalPrice),
            [AttributionNames.Quantity] = "1",
            [AttributionNames.ContentId] = Text(buyItemData.Key),
        });
    }

    /// <summary>The purchase of a product object, sent with its table row.</summary>
    public static void PurchaseEvent(VendorProduct buyItem)
    {
        ArgumentNullException.ThrowIfNull(buyItem);
        PurchaseEvent(buyItem.Data);
    }

    public static void AchievedLevelEvent(int level)
    {
        if (Send(AttributionNames.LevelAchieved, new() { ["Level"] = Text(level) }))
        {
            Log.WriteLine("ATTRIBUTION LEVEL : {0}", level);
        }
    }

    public static void TutorialCompletedEvent()
    {
        if (Send(AttributionNames.TutorialCompletion, new() { ["Tutorial"] = "Complete" }))
        {
            Log.WriteLine("ATTRIBUTION TUTORIAL COMPLETED");
        }
    }

    /// <summary>An event with one parameter per argument: param0, param1 and so on.</summary>
    public static void CustomEvent(string key, params object?[] args)
    {
        var parameters = new Dictionary<string, string>();
        for (var i = 0; i < args.Length; i++)
        {
            parameters["param" + Text(i)] = Text(args[i]);
        }

        SendCustom(key, parameters);
    }

    public static void CustomEvent(string key, string parameter) => SendCustom(key, new() { ["parameter"] = parameter });

    protected override void Awake() => Single.Claim(this);

    protected override void OnDestroy() => Single.Release(this);

    private static void SendCustom(string key, Dictionary<string, string> parameters)
    {
        if (Send(key, parameters))
        {
            Log.WriteLine("ATTRIBUTION EVENT : {0}", key);
        }
    }

    private static bool Send(string eventName, Dictionary<string, string> parameters)
    {
        if (!Verify())
        {
            return false;
        }

        PlatformServices.Attribution.Send(eventName, parameters);
        return true;
    }

    private static string Text(object? value) => string.Format("{0}", value);
}
