/*
 * Names how goods are delivered; None is the default and names no channel.
 */
namespace Varnis.Data;

public enum DeliveryType
{
    None = 0,
    Immediately = 1,
    Mail = 2,
    Popup = 3,
}
