using System.Numerics;
using JuiceTilt.Desktop.Native;

namespace JuiceTilt.Desktop.Sensors;

/// <summary>
/// The motion sensors of the first connected game controller that has an accelerometer, read
/// through SDL. <see cref="Find"/> looks for one and switches its accelerometer (and gyroscope,
/// when it has one) on; <see cref="TryRead"/> gives this frame's readings while it stays attached.
/// An SDL without the sensor functions, or without SDL at all, simply finds none; why is kept in
/// <see cref="Missing"/>. Lives on the window's thread, after SDL has started.
/// </summary>
public sealed class GamepadSensors : IDisposable
{
    private readonly float[] _data = new float[3];
    private IntPtr _controller;
    private bool _hasGyroscope;

    /// <summary>The controller whose sensors are read, or null.</summary>
    public string? Name { get; private set; }

    /// <summary>Why no sensors could be looked for (SDL lacks them), or null.</summary>
    public string? Missing { get; private set; }

    public bool HasGyroscope => _hasGyroscope;

    /// <summary>Lets go of any controller and looks again; true when one with an accelerometer is found.</summary>
    public bool Find()
    {
        Release();
        try
        {
            for (int i = 0; i < SdlNative.NumJoysticks(); i++)
            {
                if (SdlNative.IsGameController(i) == 0) continue;
                IntPtr controller = SdlNative.GameControllerOpen(i);
                if (controller == IntPtr.Zero) continue;
                if (TryEnable(controller, SdlNative.Accelerometer))
                {
                    _controller = controller;
                    _hasGyroscope = TryEnable(controller, SdlNative.Gyroscope);
                    Name = SdlNative.NameOf(controller);
                    return true;
                }
                SdlNative.GameControllerClose(controller);
            }
            return false;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            Missing = $"SDL has no game-controller sensor functions ({e.Message})";
            return false;
        }
    }

    /// <summary>This frame's readings; false once the controller is gone or stops answering.</summary>
    public bool TryRead(out SensorReading reading)
    {
        reading = default;
        if (_controller == IntPtr.Zero || SdlNative.GameControllerGetAttached(_controller) == 0) return false;
        if (!Read(SdlNative.Accelerometer, out Vector3 acceleration)) return false;
        Vector3? rate = _hasGyroscope && Read(SdlNative.Gyroscope, out Vector3 r) ? r : null;
        reading = new SensorReading(acceleration, rate);
        return true;
    }

    private bool Read(int sensor, out Vector3 value)
    {
        bool ok = SdlNative.GameControllerGetSensorData(_controller, sensor, _data, 3) == 0;
        value = ok ? new Vector3(_data[0], _data[1], _data[2]) : default;
        return ok;
    }

    private static bool TryEnable(IntPtr controller, int sensor) =>
        SdlNative.GameControllerHasSensor(controller, sensor) != 0
        && SdlNative.GameControllerSetSensorEnabled(controller, sensor, 1) == 0;

    private void Release()
    {
        if (_controller != IntPtr.Zero) SdlNative.GameControllerClose(_controller);
        _controller = IntPtr.Zero;
        _hasGyroscope = false;
        Name = null;
    }

    public void Dispose() => Release();
}
