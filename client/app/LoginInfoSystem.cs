using System.Globalization;
using Engine.Objects;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The facts of the last sign-in: the server clock, the local player's id and the kingdom.</summary>
public sealed class LoginInfoSystem : Behaviour
{
    private static readonly SingleInstance<LoginInfoSystem> Single = new();

    public static LoginInfoSystem? Instance => Single.Current;

    public LoginInfoDataRecord? Record { get; private set; }

    public void Upsert(LoginInfoDataRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Record = record;
        TimeHelper.SetServerTime(ServerTime.AsUtc(record.BaseTime));
        My.SetComplete(record.UserInstanceId);
        Configuration.KingdomNumber = record.KingdomNumber.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Awake() => Single.Claim(this);

    protected override void OnDestroy() => Single.Release(this);
}
