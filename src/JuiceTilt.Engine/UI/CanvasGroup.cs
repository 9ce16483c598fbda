namespace JuiceTilt.Engine;

/// <summary>
/// Opacity and input switches for a UI subtree. Opacity multiplies down the tree; a group that
/// does not block input lets the pointer through to whatever lies behind it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private bool _blocksInput = true;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>Whether the subtree can be hit by the pointer.</summary>
    public bool BlocksInput
    {
        get => _blocksInput;
        set => UiChanges.Set(this, ref _blocksInput, value);
    }

    /// <summary>Whether controls in the subtree react to clicks.</summary>
    public bool Interactable { get; set; } = true;
}
