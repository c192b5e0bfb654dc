/*
 * Adds no fields; a row carries just what BaseData gives it.
 */
namespace Varnis.Data;

public sealed class NamedData : BaseData
{
}
