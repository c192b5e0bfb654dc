/*
 * Tells how a numeric option is expressed; Value is the default.
 */
namespace Varnis.Data;

public enum NumericExpressionType
{
    Value = 0,
    ValuePercent = 1,
    Percent = 2,
}
