namespace Soccer.Engine.UI;

/// <summary>Fades a whole subtree and switches its pointer handling at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
