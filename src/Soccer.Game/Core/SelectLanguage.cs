namespace Soccer.Game.Core;

// The language panel: a button per language of the term table; the chosen one carries the marker.
// The panel's own object name holds the current language's name.
public sealed class SelectLanguage : Behaviour
{
    private static readonly Vector2 MarkerSpot = new(-35.6f, -26.6f);

    public GameObject[] Languages = Array.Empty<GameObject>();
    public Text? CurrentName;
    public GameObject? SelectedLanguagel;
    public GameObject? FG, obj1, obj2, obj3, obj4, obj5, obj6, obj7, bacck;

    private GameObject?[] Parts => new[] { FG, obj1, obj2, obj3, obj4, obj5, obj6, obj7, bacck };

    protected override void Start()
    {
        ScaleChain.Run(GameObject, Parts, 1f, new[] { 0.15f, 0.13f, 0.12f, 0.11f, 0.10f, 0.09f, 0.08f, 0.07f, 0.06f });
        var stored = GameConstants.GetLanguage();
        // A fresh store holds no language: the texts are in English then.
        Name = stored.Length > 0 ? stored : Soccer.Engine.Localization.Localizer.CurrentLanguage;
        if (CurrentName != null) CurrentName.Value = Name;
        foreach (var b in Languages)
            if (b != null && b.Name == Name) Mark(b);
    }

    public void SetLanguage(GameObject button)
    {
        Name = button.Name;
        if (CurrentName != null) CurrentName.Value = Name;
        Mark(button);
        GameConstants.SetLanguage(Name);
    }

    private void Mark(GameObject button)
    {
        if (SelectedLanguagel == null) return;
        SelectedLanguagel.Transform.SetParent(button.Transform, false);
        SelectedLanguagel.GetRectTransform().AnchoredPosition = MarkerSpot;
        SelectedLanguagel.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(SelectedLanguagel, Vector3.One, 0.2f).SetUnscaled();
    }

    public void Back()
    {
        var closing = new[] { bacck, obj7, obj6, obj5, obj4, obj3, obj2, obj1, FG };
        ScaleChain.Run(GameObject, closing, 0f, 0.1f, () => Destroy(Transform.Root.GameObject));
    }
}
