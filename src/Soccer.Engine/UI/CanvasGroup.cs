/*
 * Stores a fade value and two pointer switches for a subtree; changing a switch, or the group
 * going live or dead, reports to UiSystem.HitsChanged, while setting Alpha only stores the number.
 */
namespace Soccer.Engine.UI;

/// <summary>Fades a whole subtree and switches its pointer handling at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    private bool _interactable = true, _blocksRaycasts = true;

    public float Alpha { get; set; } = 1f;
    public bool Interactable { get => _interactable; set { _interactable = value; UiSystem.HitsChanged(this); } }
    public bool BlocksRaycasts { get => _blocksRaycasts; set { _blocksRaycasts = value; UiSystem.HitsChanged(this); } }

    internal override void EngineActivated() => UiSystem.HitsChanged(this);
    internal override void EngineDeactivated() => UiSystem.HitsChanged(this);
}
