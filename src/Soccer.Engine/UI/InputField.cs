using Soccer.Engine.Controls;

namespace Soccer.Engine.UI;

// A one-line text box. A press on it takes the keyboard; typed characters go in at the caret
// (up to the character limit), Backspace and Delete remove, the arrows, Home and End move the
// caret. Return, a press elsewhere or losing focus ends the edit and calls OnEndEdit with the
// field itself; Escape ends it with the text it had when editing began.
public sealed class InputField : Selectable, IFocusHandler
{
    private const float RepeatDelay = 0.45f, RepeatInterval = 0.04f;

    private string _text = "";
    private string _before = "";
    private int _limit;
    private int _caret;
    private float _blink;
    private KeyCode _repeatKey;
    private float _repeatAt;
    private Image? _caretImage;
    private Text? _textComponent;
    private Graphic? _placeholder;

    public Text? TextComponent { get => _textComponent; set { _textComponent = value; Show(); } }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get => _placeholder; set { _placeholder = value; Show(); } }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _limit;
        set { _limit = Math.Max(0, value); if (_limit > 0 && _text.Length > _limit) SetText(_text[.._limit], true); }
    }

    public Color CaretColor { get; set; } = new(1f, 1f, 1f, 0.95f);
    public float CaretWidth { get; set; } = 2f;

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the field when an edit ends (Return, Escape, focus lost).</summary>
    public UiEvent<InputField> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    public int CaretPosition
    {
        get => _caret;
        set { _caret = Math.Clamp(value, 0, _text.Length); _blink = 0; }
    }

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (_limit > 0 && value.Length > _limit) value = value[.._limit];
        if (value == _text) { Show(); return; }
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        Show();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Show()
    {
        if (_textComponent != null) _textComponent.Value = _text;
        if (_placeholder != null) _placeholder.Enabled = _text.Length == 0;
    }

    protected override void Awake() => Show();

    /// <summary>Gives the field the keyboard, as a press on it would.</summary>
    public void ActivateInputField()
    {
        if (IsInteractable && IsActiveAndEnabled) UiSystem.Of(Runtime.Current).SetFocus(this);
    }

    /// <summary>Ends the edit and gives the keyboard up.</summary>
    public void DeactivateInputField()
    {
        var ui = UiSystem.Of(Runtime.Current);
        if (ReferenceEquals(ui.Focused, this)) ui.SetFocus(null);
    }

    void IFocusHandler.OnFocus()
    {
        if (!IsInteractable) { UiSystem.Of(Runtime.Current).SetFocus(null); return; }
        IsFocused = true;
        _before = _text;
        _caret = _text.Length;
        _blink = 0;
        _repeatKey = KeyCode.None;
        UpdateCaret();
    }

    void IFocusHandler.OnBlur()
    {
        if (!IsFocused) return;
        IsFocused = false;
        UpdateCaret();
        OnEndEdit.Invoke(this);
    }

    void IFocusHandler.OnFocusedUpdate()
    {
        if (!IsFocused) return;
        var input = Runtime.Current.Input;
        _blink += Time.UnscaledDeltaTime;
        if (input.GetKeyDown(KeyCode.Escape))
        {
            SetText(_before, true);
            DeactivateInputField();
            return;
        }
        if (input.GetKeyDown(KeyCode.Return))
        {
            DeactivateInputField();
            return;
        }
        var typed = input.TypedText;
        for (int i = 0; i < typed.Length; i++) Insert(typed[i]);
        if (Pressed(input, KeyCode.Backspace) && _caret > 0) Remove(_caret - 1);
        if (Pressed(input, KeyCode.Delete) && _caret < _text.Length) Remove(_caret);
        if (Pressed(input, KeyCode.LeftArrow)) CaretPosition = _caret - 1;
        if (Pressed(input, KeyCode.RightArrow)) CaretPosition = _caret + 1;
        if (input.GetKeyDown(KeyCode.Home)) CaretPosition = 0;
        if (input.GetKeyDown(KeyCode.End)) CaretPosition = _text.Length;
        UpdateCaret();
    }

    private void Insert(char c)
    {
        if (char.IsControl(c) || (_limit > 0 && _text.Length >= _limit)) return;
        _text = _text.Insert(_caret, c.ToString());
        _caret++;
        _blink = 0;
        Show();
        OnValueChanged.Invoke(_text);
    }

    private void Remove(int at)
    {
        _text = _text.Remove(at, 1);
        _caret = Math.Min(at, _text.Length);
        _blink = 0;
        Show();
        OnValueChanged.Invoke(_text);
    }

    // A held editing key repeats after a pause, as text boxes everywhere do.
    private bool Pressed(InputState input, KeyCode key)
    {
        if (input.GetKeyDown(key))
        {
            _repeatKey = key;
            _repeatAt = RepeatDelay;
            return true;
        }
        if (_repeatKey != key || !input.GetKey(key)) return false;
        _repeatAt -= Time.UnscaledDeltaTime;
        if (_repeatAt > 0) return false;
        _repeatAt += RepeatInterval;
        return true;
    }

    // The caret is a thin image in the text's rectangle at the caret's character.
    private void UpdateCaret()
    {
        var tc = _textComponent;
        if (tc == null) return;
        if (_caretImage == null || _caretImage.GameObject == null)
        {
            if (!IsFocused) return;
            var go = new GameObject("Caret", tc.Transform);
            _caretImage = go.AddComponent<Image>(i => i.RaycastTarget = false);
        }
        bool on = IsFocused && (_blink % 1.06f) < 0.53f;
        _caretImage.Enabled = on;
        if (!on) return;
        _caretImage.Color = CaretColor;
        var metrics = UiSystem.Of(Runtime.Current).Metrics;
        float size = tc.UsedFontSize;
        var r = tc.RectTransform.Rect;
        float lineWidth = TextLayout.Measure(metrics, _text, size, tc.Bold);
        float prefix = TextLayout.Measure(metrics, _text.AsSpan(0, _caret), size, tc.Bold);
        int col = (int)tc.Alignment % 3;
        float x = col switch { 0 => 0f, 1 => (r.Width - lineWidth) / 2f, _ => r.Width - lineWidth } + prefix;
        _caretImage.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(CaretWidth, size * 1.15f), new Vector2(0.5f, 0.5f));
    }
}
