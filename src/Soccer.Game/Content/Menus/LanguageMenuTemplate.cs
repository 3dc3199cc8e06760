/*
 * Builds the language panel and hands its parts to SelectLanguage, which handles the choice and
 * the way back. The buttons form a two-column grid, and each passes its own object to SetLanguage
 * when clicked. The panel, its buttons and the tick are all created at scale zero, so nothing but
 * the veil is visible until their scale is raised.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Content.Menus;

// The language panel: one button per language of the game's texts, a tick on the chosen one.
public static class LanguageMenuTemplate
{
    public static Template Create(IReadOnlyList<string> languages) => new("LanguageSettings", _ =>
    {
        var root = MenuKit.Screen("LanguageSettings", 40);
        MenuKit.Veil(root.Transform, 0.55f);
        var sel = root.AddComponent<SelectLanguage>();
        var fg = MenuKit.Panel(root.Transform, "FG", UiObjects.Center, new Vector2(0, -20), new Vector2(760, 600), MenuKit.PanelBlue);
        fg.Transform.LocalScale = Vector3.Zero;
        var p = fg.Transform;
        MenuKit.Icon(p, "Globe", MenuArt.GlobeIcon, UiObjects.Top, new Vector2(-150, -54), new Vector2(56, 56)).RectTransform.Pivot = UiObjects.Center;
        MenuKit.Label(p, "Title", "LANGUAGE", 48, UiObjects.Top, new Vector2(30, -54), new Vector2(380, 64), MenuKit.Gold).RectTransform.Pivot = UiObjects.Center;
        var current = MenuKit.Label(p, "CurrentName", "", 26, UiObjects.Top, new Vector2(0, -102), new Vector2(500, 34), MenuKit.Pale, bold: false, localize: false);

        var buttons = new List<GameObject>();
        // Matches the seven obj fields filled below. With fewer languages the remaining entries
        // stay null.
        var parts = new GameObject?[7];
        // At most seven buttons are made; languages beyond the seventh in the list get none.
        for (int i = 0; i < Math.Min(7, languages.Count); i++)
        {
            int col = i % 2, line = i / 2;
            bool last = i == languages.Count - 1 && i % 2 == 0;
            float x = last ? 0 : (col == 0 ? -170 : 170);
            // The click handler is left empty because the real one needs the button's own object,
            // which exists only after this call. Each language's name serves as both object name
            // and caption, and it is not translated.
            var b = MenuKit.Button(p, languages[i], languages[i], MenuKit.Slate, UiObjects.Top, new Vector2(x, -175 - line * 84), new Vector2(310, 70), () => { }, null, 28, localize: false);
            b.GameObject.GetRectTransform().Pivot = UiObjects.Center;
            var go = b.GameObject;
            // The variable go is declared inside the loop, so each handler keeps its own button.
            b.OnClick.AddListener(() => sel.SetLanguage(go));
            go.Transform.LocalScale = Vector3.Zero;
            buttons.Add(go);
            parts[i] = go;
        }
        var back = MenuKit.Button(p, "bacck", "BACK", MenuKit.Red, UiObjects.Bottom, new Vector2(0, 56), new Vector2(220, 72), sel.Back, MenuArt.BackIcon, 28);
        back.GameObject.Transform.LocalScale = Vector3.Zero;

        // The tick sits in the top-right corner of the chosen button.
        var marker = MenuKit.Node(p, "SelectedLanguagel", UiObjects.TopRight, Vector2.Zero, new Vector2(44, 44));
        marker.GetRectTransform().Pivot = UiObjects.Center;
        marker.AddComponent<Image>(i => { i.Sprite = MenuArt.CheckIcon; i.RaycastTarget = false; });
        marker.Transform.LocalScale = Vector3.Zero;

        // Holds only the buttons that were made, without the null gaps that parts can have.
        sel.Languages = buttons.ToArray();
        sel.CurrentName = current;
        sel.SelectedLanguagel = marker;
        sel.FG = fg;
        (sel.obj1, sel.obj2, sel.obj3, sel.obj4, sel.obj5, sel.obj6, sel.obj7) = (parts[0], parts[1], parts[2], parts[3], parts[4], parts[5], parts[6]);
        sel.bacck = back.GameObject;
        return root;
    });
}
