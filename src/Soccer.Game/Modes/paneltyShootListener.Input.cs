using Soccer.Game.Core;

namespace Soccer.Game.Modes;

// The input of a kick and of a save: a swipe on the kick panel aims the user's kick (a third of
// the swipe's pixels) and the kick control takes it; a sideways swipe on the keeper panel picks
// the user's keeper's dive. The arrow keys and the pad's stick do the same, Space or the pad's A kicks.
public sealed partial class paneltyShootListener
{
    /// <summary>How far the keys and the stick aim, in swipe units per second, and at most.</summary>
    public const float KeyAimRate = 100f, KeyAimLimit = 150f;

    /// <summary>The keeper's swipe a key or the stick stands for.</summary>
    public const float KeyDive = 100f;

    public void OnMouseDown(Vector2 pointer) => lastMousePosition = new Vector3(pointer.X, pointer.Y, 0f);

    public void OnMouseDrag(Vector2 pointer) => distance = SwipeOf(lastMousePosition, pointer);

    public void OnMouseDownForGoalkeeper(Vector2 pointer)
    {
        lastMousePositionForGoalkeeper = new Vector3(pointer.X, pointer.Y, 0f);
        disableTutorial();
    }

    public void OnMouseDragForGoalkeeper(Vector2 pointer) => GoalkeeperDive = SwipeOf(lastMousePositionForGoalkeeper, pointer);

    /// <summary>A swipe from where the pointer went down, a third of its pixels on each axis.</summary>
    public static Vector3 SwipeOf(Vector3 from, Vector2 pointer) => new((pointer.X - from.X) / 3f, (pointer.Y - from.Y) / 3f, 0f);

    public bool KickPanelOpen => InputPanel != null && InputPanel.ActiveInHierarchy;
    public bool KeeperPanelOpen => GoalkeeperInputPanel != null && GoalkeeperInputPanel.ActiveInHierarchy;

    public void kickButtonPressed()
    {
        if (PaneltyPlayerScript.resultDecided || sphere == null || sphere.owner == null) return;
        // The user's kick control answers only while its panel is up; the computer's call comes by timer.
        Log.Info("kick button pressed ");
        InputPanel?.SetActive(false);
        randomGoalkeeperJump = Rand.Range(-0.4f, 0.5f);
        if (sphere.rb != null) sphere.rb.IsKinematic = false;
        sphere.bShootButton = true;
        playAnimation("action", 0f, 0f);
        sphere.owner.GetComponent<Animator>()?.SetTrigger("fiction");
        paneltyCheck = true;
    }

    /// <summary>The kick control on the panel: it takes a kick only while the user has the ball.</summary>
    public void userKickPressed()
    {
        if (!KickPanelOpen || sphere?.owner == null || !sphere.owner.CompareTag(PenaltyTags.Player)) return;
        kickButtonPressed();
    }

    public void enableInputPanel()
    {
        if (PaneltyPlayerScript.resultDecided) return;
        if (sphere?.rb != null && sphere.rb.IsKinematic) InputPanel?.SetActive(true);
    }

    public void playAnimation(string animName, float blendValue, float delayStop)
    {
        if (TutorialManager != null) TutorialManager.disablePanel();
        var a = _playerAnimator;
        if (a == null) return;
        if (animName == "Action")
        {
            a.SetFloat("Blend", blendValue);
            a.SetTrigger("fiction");
            a.SetBool(animName, true);
            a.SetFloat("Blend", blendValue);
            a.SetTrigger("fiction");
        }
        else
        {
            a.SetFloat("BlendVal", blendValue);
            a.SetBool(animName, true);
        }
    }

    protected override void Update()
    {
        if (Time.TimeScale <= 0f || PaneltyPlayerScript.resultDecided) return;
        if (KickPanelOpen) KeysForKick();
        else if (KeeperPanelOpen) KeysForKeeper();
    }

    private void KeysForKick()
    {
        float aim = Input.GetAxisRaw("Horizontal");
        if (aim != 0f)
        {
            float x = Math.Clamp(distance.X + aim * KeyAimRate * Time.UnscaledDeltaTime, -KeyAimLimit, KeyAimLimit);
            distance = new Vector3(x, distance.Y, 0f);
        }
        if (Input.GetButtonDown(Content.Controls.PenaltyControls.Kick)) userKickPressed();
    }

    private void KeysForKeeper()
    {
        float side = Input.GetAxisRaw("Horizontal");
        if (side == 0f) return;
        disableTutorial();
        GoalkeeperDive = new Vector3(MathF.Sign(side) * KeyDive, 0f, 0f);
    }
}
