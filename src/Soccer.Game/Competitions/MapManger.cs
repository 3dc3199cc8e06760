using Soccer.Game.Core;

namespace Soccer.Game.Competitions;

// Drifts a vertical map view down to its start point once, then leaves it to the player.
public sealed class MapManger : Behaviour
{
    public int number;
    public bool Scroll = true;
    public ScrollRect? scrolRect;
    public float ScrolValue;

    protected override void Start()
    {
        Log.Info("Map opened for " + ControllerScript.team1Name);
        for (int i = 0; i < 15; i++) ScrolValue += 1f / 15f;
    }

    protected override void FixedUpdate()
    {
        if (!Scroll || scrolRect == null) return;
        // The drift ends at the foot of the view, or as soon as the player takes the view over;
        // otherwise it would hold the view down for good.
        float at = scrolRect.VerticalNormalizedPosition;
        if (at < ScrolValue - 0.05f && at > 0f && !scrolRect.IsDragging)
            scrolRect.VerticalNormalizedPosition = MathF.Max(0f, at - (0.5f * Time.FixedDeltaTime + 0.01f));
        else Scroll = false;
    }
}
