namespace JuiceTilt.Platform;

/// <summary>The answer to the game's camera permission request, as a phone reports it.</summary>
public enum CameraPermission
{
    NotDetermined = 0,
    Denied = 2,
    Authorized = 3,
}
