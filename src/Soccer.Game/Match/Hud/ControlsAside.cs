using Soccer.Engine.Controls;
using Soccer.Game.Content.Controls;

namespace Soccer.Game.Match;

// The on-screen stick and action buttons cover the pitch. While the player plays with the keyboard
// or a pad they are drawn faint, smaller and packed into their corners; the first mouse or touch
// input brings them back at once, so a press lands on a full-size button. They work either way.
public sealed class ControlsAside : Behaviour
{
    public const float AsideScale = 0.55f;
    public const float AsideAlpha = 0.3f;
    /// <summary>Seconds (real time) the controls take to step aside.</summary>
    public const float EaseSeconds = 0.25f;

    /// <summary>Each control is anchored at a corner of the screen; aside, it moves toward that corner.</summary>
    public GameObject?[] controls = Array.Empty<GameObject?>();

    /// <summary>0 shown for the pointer, 1 fully aside.</summary>
    public float aside;

    /// <summary>The player's last input came from keys or a pad.</summary>
    public bool keysInUse;

    private RectTransform?[] _rects = Array.Empty<RectTransform?>();
    private Vector2[] _home = Array.Empty<Vector2>();
    private Vector3[] _scale = Array.Empty<Vector3>();
    private CanvasGroup?[] _groups = Array.Empty<CanvasGroup?>();
    private float _applied = -1f;

    protected override void Awake()
    {
        int n = controls.Length;
        _rects = new RectTransform?[n];
        _home = new Vector2[n];
        _scale = new Vector3[n];
        _groups = new CanvasGroup?[n];
        for (int i = 0; i < n; i++)
        {
            var go = controls[i];
            if (go == null) continue;
            _rects[i] = go.GetRectTransform();
            _home[i] = _rects[i]!.AnchoredPosition;
            _scale[i] = go.Transform.LocalScale;
            _groups[i] = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
        }
    }

    protected override void LateUpdate()
    {
        if (PointerUsed()) keysInUse = false;
        else if (KeysOrPadUsed()) keysInUse = true;

        if (!keysInUse) aside = 0f;
        else aside = MathF.Min(1f, aside + Time.UnscaledDeltaTime / EaseSeconds);
        if (aside != _applied) Apply(aside);
    }

    private void Apply(float t)
    {
        _applied = t;
        float scale = 1f + (AsideScale - 1f) * t;
        float alpha = 1f + (AsideAlpha - 1f) * t;
        for (int i = 0; i < _rects.Length; i++)
        {
            var r = _rects[i];
            if (r == null) continue;
            r.AnchoredPosition = _home[i] * scale;
            r.Transform.LocalScale = _scale[i] * scale;
            if (_groups[i] != null) _groups[i]!.Alpha = alpha;
        }
    }

    private static bool PointerUsed() =>
        Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1) || Input.TouchCount > 0
        || Input.MouseDelta.LengthSquared() > 16f;

    private static readonly KeyCode[] MoveKeys =
        [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D];

    // Only the keys and the pad count: an on-screen button or stick also holds its action or axis
    // (and a tap latches for a frame after the mouse lets go), which must not read as the keyboard.
    private static bool KeysOrPadUsed()
    {
        if (Input.GetMouseButton(0)) return false;
        if (Input.AnyKeyDown) return true;
        for (int i = 0; i < MoveKeys.Length; i++)
            if (Input.GetKey(MoveKeys[i])) return true;
        var all = GameControls.All;
        for (int i = 0; i < all.Length; i++)
        {
            var keys = all[i].Keys;
            for (int k = 0; k < keys.Length; k++)
                if (Input.GetKey(keys[k])) return true;
            var buttons = all[i].Buttons;
            for (int b = 0; b < buttons.Length; b++)
                if (Input.GetGamepadButton(buttons[b])) return true;
        }
        return Input.GamepadConnected && (Input.GetAxisRaw("Horizontal") != 0f || Input.GetAxisRaw("Vertical") != 0f);
    }
}
