/*
 * Tells whether joining is free or needs permission; Free is the default.
 */
namespace Varnis.Data;

public enum AllianceRecruitType
{
    Free = 0,
    Permission = 1,
}
