/*
 * Builds the knockout ladder screen and wires it to UiSuddenDeathTournamentScript. Create adds the
 * script first so the buttons can bind to its methods, sizes its four per-slot arrays, then calls
 * Slot once per opponent. Slot builds the widgets for one opponent and stores them under the same
 * index in each array, which is how the script can reach flag, code, lock and tick together. What
 * is built here is the neutral state: empty codes, locks shown, ticks hidden and rings
 * transparent.
 */
using System.Globalization;
using Soccer.Game.Competitions;
using Soccer.Game.Content.UI;

namespace Soccer.Game.Content.Menus;

// The knockout ladder: eight opponents in a row joined by a track, each a framed flag with its
// code, covered by a lock until reached; the current one ringed, the beaten ones ticked. Under it
// the knocked-out count, back and play.
public static class KnockoutLadderTemplate
{
    /// <summary>
    /// Step is the distance between slot centres. With slots 116 wide it leaves a gap of 26,
    /// through which the track shows.
    /// </summary>
    private const float Step = 142, SlotWidth = 116;

    public static Template Create() => new("suddenDeath", _ =>
    {
        var root = MenuKit.Screen("suddenDeath", 10, "suddenDeath");
        var t = root.Transform;
        var m = root.AddComponent<UiSuddenDeathTournamentScript>();

        MenuKit.Label(t, "Heading", "KNOCKOUT", 54, UiObjects.Top, new Vector2(0, -132), new Vector2(700, 70), MenuKit.Gold);
        var message = MenuKit.Label(t, "message", "", 24, UiObjects.Top, new Vector2(0, -186), new Vector2(1000, 36), MenuKit.Pale, bold: false, localize: false);

        var strip = MenuKit.Panel(t, "Ladder", UiObjects.Center, new Vector2(0, -14), new Vector2(1200, 250), MenuKit.PanelBlue.WithAlpha(0.86f));
        strip.GetRectTransform().Pivot = UiObjects.Center;
        // Eight slots have seven steps between the first and last centre, so the track is 7 x 142
        // = 994 long. The 7 has to follow KnockoutLadder.Slots if that changes. Added before the
        // slots, the track is drawn behind them.
        var track = MenuWidgets.Node("Track", strip.Transform, UiObjects.Center, new Vector2(0, 14), new Vector2(Step * 7, 8), UiObjects.Center);
        MenuWidgets.Rounded(track, MenuKit.Night.WithAlpha(0.8f), 4, raycast: false);

        int n = KnockoutLadder.Slots;
        // The arrays must exist at full length before the loop, because Slot writes into them by
        // index.
        m.flags = new Image?[n];
        m.locked = new GameObject?[n];
        m.playerNames = new Text?[n];
        m.beaten = new GameObject?[n];
        // Centres the row on the strip. With eight slots, k = 0 gives -3.5 x 142 = -497 and k = 7
        // gives +497. Dividing by 2f keeps the half step that integer division would drop.
        for (int k = 0; k < n; k++) Slot(strip.Transform, k, (k - (n - 1) / 2f) * Step, m);

        var count = MenuKit.Panel(t, "Knocked", UiObjects.Center, new Vector2(0, -218), new Vector2(340, 92), MenuKit.Deep.WithAlpha(0.94f));
        count.GetRectTransform().Pivot = UiObjects.Center;
        MenuKit.Label(count.Transform, "Caption", "KNOCKED OUT", 18, UiObjects.Top, new Vector2(0, -22), new Vector2(300, 26), MenuKit.Pale).RectTransform.Pivot = UiObjects.Center;
        var total = MenuKit.Label(count.Transform, "totalKOTeamsLabel", "0", 38, UiObjects.Center, new Vector2(-22, -12), new Vector2(60, 48), MenuKit.Gold, localize: false);
        total.RectTransform.Pivot = UiObjects.Center;
        // The total is taken from the slot count, so this text follows a change in the ladder's
        // length without an edit.
        MenuKit.Label(count.Transform, "Of", "/ " + n.ToString(CultureInfo.InvariantCulture), 30, UiObjects.Center, new Vector2(28, -12), new Vector2(60, 44), MenuKit.Pale, localize: false)
            .RectTransform.Pivot = UiObjects.Center;

        var back = MenuKit.Button(t, "Back", "BACK", MenuKit.Red, UiObjects.BottomLeft, new Vector2(150, 64), new Vector2(220, 74), m.backButtonClicked, MenuArt.BackIcon, 28);
        back.GameObject.GetRectTransform().Pivot = UiObjects.Center;
        var play = MenuKit.Button(t, "nextBtn", "PLAY", MenuKit.Green, UiObjects.BottomRight, new Vector2(-160, 64), new Vector2(240, 80), m.nextButtonClicked, MenuArt.PlayIcon, 32);
        play.GameObject.GetRectTransform().Pivot = UiObjects.Center;

        m.message = message;
        m.totalKOTeamsLabel = total;
        m.nextBtn = play.GameObject;
        return root;
    });

    /// <summary>
    /// Builds opponent k's slot with its centre at x and registers the parts in m. Later siblings
    /// are drawn over earlier ones, so the order runs from number and flag to tick and finally the
    /// lock.
    /// </summary>
    private static void Slot(Transform strip, int k, float x, UiSuddenDeathTournamentScript m)
    {
        var slot = MenuWidgets.Node("Slot" + k, strip, UiObjects.Center, new Vector2(x, 0), new Vector2(SlotWidth, 210), UiObjects.Center);
        var s = slot.Transform;
        var number = MenuWidgets.Node("Number", s, UiObjects.Top, new Vector2(0, -4), new Vector2(38, 38), new Vector2(0.5f, 1f));
        number.AddComponent<Image>(i => { i.Sprite = MenuArt.Disc; i.Color = MenuKit.Night; i.RaycastTarget = false; });
        MenuKit.Label(number.Transform, "Text", (k + 1).ToString(CultureInfo.InvariantCulture), 20, UiObjects.Center, Vector2.Zero, new Vector2(34, 30), MenuKit.Pale, localize: false)
            .RectTransform.Pivot = UiObjects.Center;

        var frame = MenuWidgets.Node("FlagFrame", s, UiObjects.Center, new Vector2(0, 14), new Vector2(108, 74), UiObjects.Center);
        MenuWidgets.DropShadow(frame.Transform, 6f, 5f, 0.5f);
        MenuWidgets.Rounded(frame, Color.White, 8, raycast: false);
        // The flag is 98 x 64 inside a 108 x 74 white frame, which leaves an even border of 5 on
        // each side.
        var flag = MenuWidgets.Node("Flag", frame.Transform, UiObjects.Center, Vector2.Zero, new Vector2(98, 64), UiObjects.Center)
            .AddComponent<Image>(i => i.RaycastTarget = false);
        // The flag's first child is the ring the ladder tints on the current opponent.
        var ring = MenuWidgets.Fill("Highlight", flag.Transform, -12, -12, -12, -12);
        // The negative insets push the ring 12 beyond the flag on each side, around the frame's
        // border. Alpha 0 keeps it unseen until it is tinted. It must remain the flag's first
        // child.
        MenuWidgets.Outline(ring, Color.White.WithAlpha(0f), 12, 6);

        var code = MenuKit.Label(s, "Code", "", 26, UiObjects.Bottom, new Vector2(0, 22), new Vector2(SlotWidth, 34), localize: false);
        code.RectTransform.Pivot = UiObjects.Center;

        var tick = MenuWidgets.Node("Beaten", s, UiObjects.Center, new Vector2(46, 46), new Vector2(36, 36), UiObjects.Center);
        tick.AddComponent<Image>(i => { i.Sprite = MenuArt.Disc; i.Color = MenuKit.Green; i.RaycastTarget = false; });
        MenuKit.Icon(tick.Transform, "Icon", MenuArt.CheckIcon, UiObjects.Center, Vector2.Zero, new Vector2(24, 24)).RectTransform.Pivot = UiObjects.Center;
        // Only the tick starts hidden. The lock below stays active, so a slot reads as not yet
        // reached until the script changes it.
        tick.SetActive(false);

        // Slightly wider than the slot and added last, so it covers the flag, the code and the
        // tick as well. Its raycast is off, so it only hides the slot and takes no clicks.
        var cover = MenuWidgets.Node("Lock", s, UiObjects.Center, new Vector2(0, -6), new Vector2(SlotWidth + 4, 176), UiObjects.Center);
        MenuWidgets.Rounded(cover, MenuKit.Night.WithAlpha(0.88f), 14, raycast: false);
        MenuKit.Icon(cover.Transform, "Icon", MenuArt.LockIcon, UiObjects.Center, new Vector2(0, 8), new Vector2(54, 54)).RectTransform.Pivot = UiObjects.Center;

        // All four entries use the same k; a part stored under another index would show one
        // opponent's state on another's slot.
        m.flags[k] = flag;
        m.locked[k] = cover;
        m.playerNames[k] = code;
        m.beaten[k] = tick;
    }
}
