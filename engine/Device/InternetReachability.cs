namespace Engine.Device;

/// <summary>How the device can reach the internet, as far as the device can tell without trying.</summary>
public enum InternetReachability
{
    NotReachable,
    ViaCarrierData,
    ViaLocalNetwork,
}
