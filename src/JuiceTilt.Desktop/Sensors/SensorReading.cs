using System.Numerics;

namespace JuiceTilt.Desktop.Sensors;

/// <summary>
/// One frame's readings of a controller's motion sensors in SDL's units and the controller's
/// axes (see <see cref="ControllerAxes"/>): acceleration in m/s², and the rotation rate in
/// radians per second when the controller has a gyroscope.
/// </summary>
public readonly record struct SensorReading(Vector3 Acceleration, Vector3? RotationRate);
