using Varnis.Data;

namespace Varnis.Client;

/// <summary>The hospital's level table and the owner's treatment.</summary>
public sealed class BuildingHospitalCenter(Building owner) : BuildingWorkTable<HospitalData, Hospital>(owner, static tables => tables.Hospital, static (m, b) => m.HospitalManager.FindByUser(b.Record.UserInstanceId));
