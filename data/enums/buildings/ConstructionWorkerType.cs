/*
 * Separates permanent workers given by default from other permanent and temporary ones.
 */
namespace Varnis.Data;

public enum ConstructionWorkerType
{
    DefaultGivenPermanent = 0,
    Permanent = 1,
    Temporary = 2,
}
