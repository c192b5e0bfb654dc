/*
 * Checks which guardian model a march shows. March stores a march and a division that it owns, and
 * the division's record may name a guardian by id; the march's GuardianCenter follows that id to a
 * held guardian and on to the visual table for the model's path.
 */
using Varnis.Client.Tests.Features.Guardian;
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Marches;

public sealed class HeroSquadGuardianCenterTests : IDisposable
{
    private const long MarchId = 81;
    private readonly GuardianHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A march's guardian model is the field model of the guardian its division names; none without one.</summary>
    [Theory]
    [InlineData(GuardianHost.MyGuardian, true, "guardian_3d/drake_field")]
    [InlineData(0, true, "")]
    [InlineData(GuardianHost.MyGuardian, false, "")]
    public void The_guardian_model_is_the_named_guardians_field_model(long named, bool guardianHeld, string path)
    {
        // The two resource keys differ, so the expected path shows that the second one is used,
        // placed under "guardian_3d/".
        ItemsHost.Import(DataManager.Instance!.DataCaches.GuardianVisual,
            ItemsHost.Row<GuardianVisualData>(("Key", 1), ("ResourceKey1", "drake"), ("ResourceKey2", "drake_field")));
        // In the last case the division names a guardian that no manager holds, which must give
        // the same empty answer as naming 0.
        if (guardianHeld)
        {
            _host.Guardian(1);
        }

        var march = March(named);

        // Active and the path are compared together: a guardian is present exactly when the path
        // is not empty.
        Assert.Equal((path.Length > 0, path), (march.GuardianCenter.Active is not null, march.GuardianCenter.GuardianPrefabPath));
    }

    private HeroSquad March(long guardian)
    {
        _host.Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord
        {
            InstanceId = MarchId,
            UserInstanceId = GuardianHost.Me,
            HeroSquadPurpose = SchedulePlayPurposeType.Harvest,
            HeroSquadState = HeroSquadStateType.Moving,
            StateChangeStartTime = TimeHelper.UtcNow,
            StateChangeEndTime = TimeHelper.UtcNow.AddHours(1),
        }]);
        _host.Managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            InstanceId = 91,
            OwnerInstanceId = MarchId,
            OwnerType = DivisionOwnerType.HeroSquad,
            UserInstanceId = GuardianHost.Me,
            GuardianInstanceId = guardian,
        }]);
        return _host.Managers.HeroSquadManager.FindByInstanceId(MarchId)!;
    }
}
