/// <summary>The gyroscope source of the attitude follower: the part of the attitude that turns about the screen's normal (the roll).</summary>
public sealed class GyroManager : GyroSource<GyroManager>
{
    public Quaternion GetRotation()
    {
        Quaternion q = Gyro.Attitude;
        return new Quaternion(0f, 0f, -q.Z, -q.W);
    }
}
