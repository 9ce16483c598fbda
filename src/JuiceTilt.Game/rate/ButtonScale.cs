namespace Tindle.Rate;

/// <summary>
/// The press effect of the rating sheet's buttons: the target grows to the pressed scale while the
/// pointer is held on it (and back when it leaves or lets go), on unscaled time. It goes before the
/// button on its object, so that the pointer's down, up, enter and exit reach it while clicks reach the button.
/// </summary>
public sealed class ButtonScale : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public Transform? _tfTarget;

    /// <summary>x: the resting scale; y: the pressed scale.</summary>
    public Vector2 _scaleValue = new(1f, 1.1f);

    /// <summary>Scale units a second.</summary>
    public float _scaleSpeed = 1f;

    public bool _playSound = true;
    public bool _isDown;
    public Tween? _tween;

    protected override void OnCreated()
    {
        _tfTarget ??= Transform;
        _tfTarget.LocalScale = new Vector3(_scaleValue.X);
    }

    protected override void OnDestroyed() => _tween?.Kill();

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        _isDown = true;
        ScaleTo(_scaleValue.Y);
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        _isDown = false;
        ScaleTo(_scaleValue.X);
    }

    void IPointerEnterHandler.OnPointerEnter(PointerEvent e)
    {
        if (_isDown) ScaleTo(_scaleValue.Y);
    }

    void IPointerExitHandler.OnPointerExit(PointerEvent e)
    {
        if (_isDown) ScaleTo(_scaleValue.X);
    }

    private void ScaleTo(float scale)
    {
        if (_tfTarget == null) return;
        _tween?.Kill();
        float seconds = MathF.Abs(scale - _tfTarget.LocalScale.X) / _scaleSpeed;
        _tween = _tfTarget.TweenScale(scale, seconds).SetRealTime();
    }
}
