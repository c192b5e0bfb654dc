/*
 * Training ground level row, without fields besides the inherited ones.
 */
namespace Varnis.Data;

public sealed class TrainingGroundData : BuildingLevelBaseData
{
}
