using Varnis.Data;

namespace Varnis.Client;

/// <summary>The academy's level table and the owner's research.</summary>
public sealed class BuildingAcademyCenter(Building owner) : BuildingWorkTable<AcademyData, Academy>(owner, static tables => tables.Academy, static (m, b) => m.AcademyManager.FindByUser(b.Record.UserInstanceId));
