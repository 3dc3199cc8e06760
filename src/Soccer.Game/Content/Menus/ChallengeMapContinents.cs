using Soccer.Game.Competitions;

namespace Soccer.Game.Content.Menus;

// The continent column beside the level strip: five cards in a short vertical view, the next
// continents to earn above and America, where every player starts, at the foot. On arrival the
// view drifts down from the top to the foot (`MapManger`), so the player sees what lies ahead.
public static class ChallengeMapContinents
{
    private const float CardHeight = 84;
    private const float CardStep = 96;
    private const float Width = 176;

    // Top to bottom: the order they open in, read upward.
    public static readonly string[] Names = { "Europe", "Asia", "Oceania", "Africa", "America" };

    public static GameObject[] Build(Transform parent, Vector2 centre, float height, UiWorldMapMenuListener m)
    {
        var column = MenuKit.Panel(parent, "Continents", UiObjects.Center, centre, new Vector2(Width, height), MenuKit.PanelBlue.WithAlpha(0.82f));
        column.GetRectTransform().Pivot = UiObjects.Center;
        var (scroll, content) = ChallengeMapTemplate.ClampedScroll(column, vertical: true, 12 + CardStep * Names.Length);
        // Any small value past the fit makes the view drift all the way to its foot.
        column.AddComponent<MapManger>(a => { a.scrolRect = scroll; a.ScrolValue = 0.1f; });

        var cards = new GameObject[Names.Length];
        for (int i = 0; i < Names.Length; i++)
            cards[i] = Card(content, Names[i], new Vector2(0, -12 - CardHeight / 2 - i * CardStep), m);
        return cards;
    }

    private static GameObject Card(Transform content, string name, Vector2 pos, UiWorldMapMenuListener m)
    {
        GameObject? self = null;
        var b = MenuKit.Button(content, name, null, MenuKit.Deep, UiObjects.Top, pos, new Vector2(Width - 24, CardHeight), () => m.SelectContinent(self!));
        self = b.GameObject;
        b.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        var t = b.GameObject.Transform;
        MenuKit.Icon(t, "Globe", MenuArt.GlobeIcon, UiObjects.Top, new Vector2(0, -24), new Vector2(34, 34), MenuKit.Pale).RectTransform.Pivot = UiObjects.Center;
        var label = MenuKit.Label(t, "Name", name.ToUpperInvariant(), 20, UiObjects.Bottom, new Vector2(0, 20), new Vector2(Width - 36, 28), MenuKit.Pale);
        label.RectTransform.Pivot = UiObjects.Center;
        label.ResizeTextMinSize = 12;

        var ring = MenuKit.Fill(t, "Selected");
        ring.AddComponent<Image>(i => { i.Sprite = MenuArt.OutlineFrame; i.Type = ImageType.Sliced; i.Color = MenuKit.Gold; i.RaycastTarget = false; });
        ring.SetActive(false);
        var cover = MenuKit.Fill(t, "Lock");
        cover.AddComponent<Image>(i => { i.Sprite = MenuArt.Button; i.Type = ImageType.Sliced; i.Color = new Color(0.03f, 0.05f, 0.12f, 0.72f); i.RaycastTarget = false; });
        MenuKit.Icon(cover.Transform, "Icon", MenuArt.LockIcon, UiObjects.Right, new Vector2(-26, 14), new Vector2(30, 30)).RectTransform.Pivot = UiObjects.Center;
        return b.GameObject;
    }
}
