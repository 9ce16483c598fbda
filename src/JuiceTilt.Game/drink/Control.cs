/// <summary>
/// The drinking zone along the rim: while the liquid surface (the collider tagged "Mask") stays
/// inside, every physics step drains the glass by the time it has stayed so far, so drinking
/// speeds up the longer the glass is held tipped. Leaving the zone starts again from zero.
/// </summary>
public sealed class Control : Component
{
    public GyroscopeMng? _gyroscopeMng;
    public float offset;

    protected override void OnTriggerStayed(Collider2D other)
    {
        if (other.Tag != Tags.Mask) return;
        offset += Time.DeltaTime;
        _gyroscopeMng?.DecreaseMask(offset);
    }

    protected override void OnTriggerExited(Collider2D other)
    {
        if (other.Tag == Tags.Mask) offset = 0f;
    }
}
