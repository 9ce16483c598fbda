using JuiceTilt.Engine;

namespace JuiceTilt.Desktop.Sensors;

/// <summary>
/// A motion-sensing gamepad as the device's tilt. The sensors are looked for on the first frame
/// and again whenever a gamepad comes or goes; the outcome is logged once, and again only when it
/// changes ("motion sensors: found …" or "motion sensors: none"). While a controller's sensors
/// answer, each frame's reading is fed to the device, and holding its Back button (Select, Share,
/// Create or −) for a second takes the pose of that moment as upright.
/// </summary>
public sealed class MotionInput(Log log) : IDisposable
{
    private readonly GamepadSensors _sensors = new();
    private readonly MotionFeed _feed = new();
    private bool? _padConnected;
    private bool _found;
    private string? _said;

    /// <summary>The controller whose sensors tilt the device, or null when the stick and keys do.</summary>
    public string? SensorName => _found ? _sensors.Name : null;

    /// <summary>Feeds this frame's sensor reading to the device; false when there is none to feed.</summary>
    public bool TryFeed(InputState input, float deltaSeconds, bool padConnected, bool calibrateHeld)
    {
        if (padConnected != _padConnected)
        {
            _padConnected = padConnected;
            _found = _sensors.Find();
            Say();
        }
        if (!_found) return false;
        if (!_sensors.TryRead(out SensorReading reading))
        {
            _found = false;
            Say();
            return false;
        }
        if (_feed.Feed(input, deltaSeconds, reading, calibrateHeld)) log.Info("motion sensors: this pose is upright now");
        return true;
    }

    private void Say()
    {
        string line = _found
            ? $"motion sensors: found {_sensors.Name} (accelerometer{(_sensors.HasGyroscope ? " and gyroscope" : "")})"
            : _sensors.Missing is string why ? $"motion sensors: none ({why})" : "motion sensors: none";
        if (line == _said) return;
        _said = line;
        log.Info("{0}", line);
    }

    public void Dispose() => _sensors.Dispose();
}
