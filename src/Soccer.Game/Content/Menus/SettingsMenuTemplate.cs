/*
 * Builds the settings screen as a Template whose factory lays out the panel and wires it to a
 * SettingsMenuListener on the root. Buttons call the listener's methods directly, while the
 * widgets it has to update are collected in locals and assigned to its fields at the end. The
 * reset confirmation is a second layer inside the same panel, with its own veil and card.
 * Positions are fixed offsets, and each control repeats the distance from the top given to its
 * Row.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Content.Menus;

// The settings screen: team, match length, sound, the tutorial replay, more games and the two-tap reset.
public static class SettingsMenuTemplate
{
    public static Template Create() => new("SettingMenu", _ =>
    {
        var root = MenuKit.Screen("SettingMenu", 30, "settingMenu");
        MenuKit.Veil(root.Transform, 0.5f);
        // Created ahead of the controls because their click handlers are methods of this instance.
        var s = root.AddComponent<SettingsMenuListener>();
        var fg = MenuKit.Panel(root.Transform, "FG", UiObjects.Center, new Vector2(0, -30), new Vector2(820, 560), MenuKit.PanelBlue);
        var p = fg.Transform;
        MenuKit.Label(p, "Title", "SETTINGS", 50, UiObjects.Top, new Vector2(0, -52), new Vector2(500, 64), MenuKit.Gold);
        MenuKit.RoundButton(p, "Close", MenuArt.CloseIcon, MenuKit.Red, UiObjects.TopRight, new Vector2(-8, -8), 66, s.closeButtonClicked);

        // Team
        Row(p, "TeamRow", "TEAM", 172);
        // The centre pivot and the shared -172 line the flag up with the middle of its row's bar;
        // moving the row means changing this number and the button's too.
        var flag = MenuKit.Icon(p, "flag", MenuArt.FlatDisc, UiObjects.Top, new Vector2(60, -172), new Vector2(84, 56));
        flag.RectTransform.Pivot = UiObjects.Center;
        MenuKit.Button(p, "ChangeTeam", "CHANGE", MenuKit.Slate, UiObjects.Top, new Vector2(230, -172), new Vector2(200, 66), s.teamSelectionButtonClicked, MenuArt.GlobeIcon, 24)
            .GameObject.GetRectTransform().Pivot = UiObjects.Center;

        // Match length
        Row(p, "TimeRow", "MATCH LENGTH", 262);
        // Less, the value box and More are centred at 90, 190 and 290. With widths of 64, 100 and
        // 64 that leaves an even gap of 18 on both sides of the box.
        MenuKit.RoundButton(p, "Less", MenuArt.MinusIcon, MenuKit.Orange, UiObjects.Top, new Vector2(90, -262), 64, s.decreaseTime).GameObject.GetRectTransform().Pivot = UiObjects.Center;
        var box = MenuKit.Node(p, "TimeBox", UiObjects.Top, new Vector2(190, -262), new Vector2(100, 66));
        box.GetRectTransform().Pivot = UiObjects.Center;
        box.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Ink; i.RaycastTarget = false; });
        var time = MenuKit.Label(box.Transform, "timeLabel", "3", 40, UiObjects.Center, Vector2.Zero, new Vector2(90, 56), MenuKit.Gold, localize: false);
        MenuKit.RoundButton(p, "More", MenuArt.PlusIcon, MenuKit.Orange, UiObjects.Top, new Vector2(290, -262), 64, s.increaseTime).GameObject.GetRectTransform().Pivot = UiObjects.Center;

        // Sound
        Row(p, "SoundRow", "SOUND", 352);
        // Has no caption; the icon placed inside it shows the sound state instead.
        var sound = MenuKit.Button(p, "soundButton", null, MenuKit.Slate, UiObjects.Top, new Vector2(190, -352), new Vector2(150, 66), s.gameSoundOnOff);
        sound.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        var soundImage = MenuKit.Icon(sound.Transform, "State", MenuArt.SoundOn, UiObjects.Center, Vector2.Zero, new Vector2(120, 60));

        // The three bottom buttons span -390 to -190, -180 to 30 and 50 to 390 from the centre
        // line, so they just fit the 820 wide panel with 20 to spare at each side.
        MenuKit.Button(p, "Tutorial", "TUTORIAL", MenuKit.Teal, UiObjects.Bottom, new Vector2(-290, 44), new Vector2(200, 80), s.showTutorialButton, MenuArt.BallIcon, 24);
        MenuKit.Button(p, "MoreGames", "MORE GAMES", MenuKit.Purple, UiObjects.Bottom, new Vector2(-75, 44), new Vector2(210, 80), s.moreGamesButtonClicked, FrontEndIcons.MoreGames, 22);
        MenuKit.Button(p, "Reset", "RESET PROGRESS", MenuKit.Red, UiObjects.Bottom, new Vector2(220, 44), new Vector2(340, 80), s.clearAllProgress, MenuArt.CloseIcon, 24);

        // Built after the other controls and stretched over the whole panel, so that its veil and
        // card lie on top of them.
        var warning = MenuKit.Fill(fg.Transform, "resetWarning");
        MenuKit.Veil(warning.Transform, 0.7f);
        var card = MenuKit.Panel(warning.Transform, "Card", UiObjects.Center, Vector2.Zero, new Vector2(600, 300), MenuKit.Deep);
        var warnLabel = MenuKit.Label(card.Transform, "resetWarningLabel", SettingsMenuListener.ResetWarning, 32, UiObjects.Center, new Vector2(0, 50), new Vector2(540, 120), wrap: true);
        // Calls the same clearAllProgress as the RESET PROGRESS button, so the listener itself has
        // to tell the first tap from the confirming one.
        var ok = MenuKit.Button(card.Transform, "ResetNow", SettingsMenuListener.ResetNow, MenuKit.Red, UiObjects.Bottom, new Vector2(0, 64), new Vector2(280, 80), s.clearAllProgress, MenuArt.CheckIcon, 30);
        MenuKit.RoundButton(card.Transform, "CancelReset", MenuArt.CloseIcon, MenuKit.Red, UiObjects.TopRight, new Vector2(-8, -8), 58, s.cancelReset);

        s.timeLabel = time;
        // Despite the field's name, this is the icon inside the button, not the button.
        s.soundButton = soundImage;
        s.flag = flag;
        s.resetWarning = warning;
        s.resetWarningLabel = warnLabel;
        // The listener gets the confirm button's caption, not the button, so it can change the
        // wording.
        s.okLabel = MenuKit.LabelOf(ok);
        return root;
    });

    /// <summary>
    /// Draws a row's background bar and its caption; the caller adds the controls to the panel
    /// itself, not to the bar. fromTop is a positive distance down to the bar's centre: 172 covers
    /// 132 to 212, and the next row at 262 starts at 222, which leaves a gap of 10.
    /// </summary>
    private static void Row(Transform panel, string name, string caption, float fromTop)
    {
        var bar = MenuKit.Node(panel, name, UiObjects.Top, new Vector2(0, -fromTop), new Vector2(740, 80));
        bar.GetRectTransform().Pivot = UiObjects.Center;
        bar.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Deep.WithAlpha(0.85f); i.RaycastTarget = false; });
        MenuKit.Label(bar.Transform, "Caption", caption, 28, UiObjects.Left, new Vector2(36, 0), new Vector2(300, 60), MenuKit.Pale, align: TextAnchor.MiddleLeft);
    }
}
