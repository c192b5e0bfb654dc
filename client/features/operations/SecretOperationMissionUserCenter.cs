/*
 * Looks up the mission's owner in the user manager on each read and passes on the routine rows of
 * that user's current difficulty, from which the mission's monster squad and rescue camp centers
 * take the data key of the object they place.
 */
using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The mission owner's current routine rows: the objects placed for a mission follow the owner's difficulty.</summary>
public sealed class SecretOperationMissionUserCenter(SecretOperationMission owner, IReporter? reporter)
{
    private readonly OnceWarnings _warnings = new(new Logging(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(SecretOperationMissionUserCenter)), reporter));

    public MonsterSquadData? DifficultyRoutineMonsterData => Owner?.SecretOperationInformationCenter.DifficultyRoutineMonsterData;

    public RescueCampData? DifficultyRoutineRescueCampData => Owner?.SecretOperationInformationCenter.DifficultyRoutineRescueCampData;

    private User? Owner
    {
        get
        {
            // Nothing is kept from an earlier read, so a user who arrives after the mission is
            // still found; until then both rows are null and no object is placed.
            var user = GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.UserInstanceId);
            if (user is null)
            {
                _warnings.Missing(nameof(User), owner.Record.UserInstanceId);
            }

            return user;
        }
    }
}
