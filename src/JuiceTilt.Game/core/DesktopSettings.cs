/// <summary>
/// The player's choices for playing on this computer, set in the settings panel and kept in
/// <c>settings.json</c> (<see cref="SettingsFile"/>): the music and effects levels, full screen,
/// how the keys and the right-button drag tilt, the player's own keys and reduced motion. They
/// sit beside the player record's switches and change none of them. Every change raises
/// <see cref="Changed"/>, which stores the file and lets the window and the sound follow.
/// </summary>
public sealed class DesktopSettings
{
    /// <summary>A volume slider's notches: 0 to this, each a tenth.</summary>
    public const int VolumeNotches = 10;

    /// <summary>How fast held keys tilt the device, degrees a second; the middle one is the game's first.</summary>
    public static readonly float[] TiltKeyRates = [60f, 90f, 120f, 180f, 240f];

    /// <summary>Degrees a pixel of right-button drag turns the device; the middle one is the game's first.</summary>
    public static readonly float[] DragSteps = [0.2f, 0.3f, 0.4f, 0.6f, 0.8f];

    public float MusicVolume { get; private set; } = 1f;
    public float EffectsVolume { get; private set; } = 1f;
    public bool FullScreen { get; private set; }
    public float TiltKeyRate { get; private set; } = TiltKeyRates[2];
    public float DragDegreesPerPixel { get; private set; } = DragSteps[2];
    public KeyBindings Keys { get; } = new();
    public bool ReducedMotion { get; private set; }

    /// <summary>The action whose key the panel waits for ("press a key"), or null.</summary>
    public KeyAction? Capturing { get; private set; }

    /// <summary>Why the last key pressed while waiting was refused ("Space already does Shake"), or null.</summary>
    public string? Refusal { get; private set; }

    public event Action? Changed;

    public static float Notch(int index) => Math.Clamp(index, 0, VolumeNotches) / (float)VolumeNotches;

    public static int NotchOf(float volume) => (int)MathF.Round(volume * VolumeNotches);

    public void SetMusicVolume(float volume) => Set(() => MusicVolume = Math.Clamp(volume, 0f, 1f));

    public void SetEffectsVolume(float volume) => Set(() => EffectsVolume = Math.Clamp(volume, 0f, 1f));

    public void SetFullScreen(bool on)
    {
        if (on != FullScreen) Set(() => FullScreen = on);
    }

    public void SetTiltKeyRate(float degreesPerSecond) => Set(() => TiltKeyRate = degreesPerSecond);

    public void SetDragDegreesPerPixel(float degrees) => Set(() => DragDegreesPerPixel = degrees);

    public void SetReducedMotion(bool on) => Set(() => ReducedMotion = on);

    /// <summary>The next key pressed goes to <paramref name="action"/>; null stops waiting.</summary>
    public void Capture(KeyAction? action) => (Capturing, Refusal) = (action, null);

    /// <summary>The key the desktop saw while waiting: bound when free (and the wait ends), else refused with who holds it.</summary>
    public bool TryBindCaptured(string key, out KeyAction? takenBy)
    {
        takenBy = null;
        if (Capturing is not KeyAction action) return false;
        if (!Keys.TryBind(action, key, out takenBy))
        {
            Refusal = takenBy is KeyAction other ? $"{key} already does {KeyBindings.Words(other)}" : $"{key} is kept by the game";
            return false;
        }
        (Capturing, Refusal) = (null, null);
        Changed?.Invoke();
        return true;
    }

    public void ResetKeys()
    {
        (Capturing, Refusal) = (null, null);
        Set(Keys.Reset);
    }

    /// <summary>Takes the values read from the file at start, without storing them again.</summary>
    internal void Load(float music, float effects, bool fullScreen, float tiltKeyRate, float drag, bool reducedMotion)
    {
        (MusicVolume, EffectsVolume, FullScreen) = (music, effects, fullScreen);
        (TiltKeyRate, DragDegreesPerPixel, ReducedMotion) = (tiltKeyRate, drag, reducedMotion);
    }

    private void Set(Action change)
    {
        change();
        Changed?.Invoke();
    }
}
