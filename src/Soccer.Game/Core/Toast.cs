/*
 * Start fills in and translates the message, then either fades the group in, holds and fades out,
 * or just waits when there is no group; both paths end in destroyMe.
 */
namespace Soccer.Game.Core;

// A short message that shows, waits and removes itself; its template plays the fade and calls destroyMe.
public sealed class Toast : Behaviour
{
    public Text? messageLabel;
    public string message = "";
    public CanvasGroup? group;
    public float holdSeconds = 2f;

    protected override void Start()
    {
        // An empty message leaves the label's own text in place.
        if (messageLabel != null && message.Length > 0)
        {
            messageLabel.Value = message;
            TextLocalization.Relocalize(messageLabel);
        }
        if (group == null) { Invoke(nameof(destroyMe), holdSeconds); return; }
        group.Alpha = 0f;
        // With the default hold this lasts 0.25 + 2 + 0.35 = 2.6 seconds, on unscaled time, so
        // slowed or paused game time does not stretch it.
        Tween.Sequence(GameObject)
            .Append(Tween.Alpha(group, 1f, 0.25f).SetUnscaled())
            .AppendInterval(holdSeconds)
            .Append(Tween.Alpha(group, 0f, 0.35f).SetUnscaled())
            .AppendCallback(destroyMe)
            .SetUnscaled();
    }

    public void destroyMe() => Destroy(GameObject);
}
