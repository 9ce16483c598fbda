namespace JuiceTilt.Platform;

/// <summary>How the device reaches a network, as a phone reports it.</summary>
public enum NetworkReach
{
    NotReachable = 0,
    ViaCarrierData = 1,
    ViaLocalArea = 2,
}
