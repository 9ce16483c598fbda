public static partial class FrameWorkUtility
{
    /// <summary>Shows <paramref name="tex"/> as the drawable's picture (an image's or a particle effect's sprite, a raw image's texture).</summary>
    public static void ChangeTextureProp(Drawable renderer, Texture tex)
    {
        switch (renderer)
        {
            case Image image:
                image.Sprite = new Sprite(tex);
                break;
            case RawImage raw:
                raw.Texture = tex;
                break;
            case ParticleEmitter particles:
                particles.Sprite = new Sprite(tex);
                break;
            default:
                renderer.Runtime.Log.Warning("'{0}' draws no picture to change", renderer.Name);
                break;
        }
    }

    /// <summary>Tints the drawable (a particle effect's particles from now on).</summary>
    public static void ChangeColorProp(Drawable renderer, Color color)
    {
        if (!TrySetTint(renderer, color)) renderer.Runtime.Log.Warning("'{0}' has no colour to change", renderer.Name);
    }

    /// <inheritdoc cref="ChangeColorProp"/>
    public static void SetColor(Drawable renderer, Color color) => ChangeColorProp(renderer, color);

    /// <summary>
    /// Blends the drawable's tint from <paramref name="color1"/> to <paramref name="color2"/> over
    /// <paramref name="duration"/> seconds, easing in and out, in a routine of <paramref name="self"/>;
    /// <paramref name="OnCompleted"/> runs on the frame after the blend arrives.
    /// </summary>
    public static RoutineHandle LerpColor(Component self, Drawable renderer, Color color1, Color color2, float duration, Action? OnCompleted)
    {
        if (!TrySetTint(renderer, color1))
        {
            self.Runtime.Log.Warning("'{0}' has no colour to blend", renderer.Name);
            return default;
        }
        return self.StartRoutine(IE_Progress(self.Time, duration,
            t => TrySetTint(renderer, Color.Lerp(color1, color2, t * t * (3f - 2f * t))), OnCompleted));
    }

    private static bool TrySetTint(Drawable renderer, Color color)
    {
        switch (renderer)
        {
            case Image image:
                image.Color = color;
                return true;
            case RawImage raw:
                raw.Color = color;
                return true;
            case Label label:
                label.Color = color;
                return true;
            case ParticleEmitter particles:
                particles.StartColor = color;
                return true;
            default:
                return false;
        }
    }
}
