/*
 * Builds the match HUD in code as one canvas and wires its buttons to a HudButtonListener. Build
 * creates that listener first; the helpers then add one group of widgets each, bind presses to the
 * listener's methods and store in its fields the parts it drives during play. Order matters,
 * because later steps read fields that earlier helpers filled. Create and Template share the same
 * Build and differ in whether a controller is wired at the end. The goal banner, the power-kick
 * offer and the tutorial dialog are built up front and left inactive, so showing one later is only
 * a switch.
 */
using Soccer.Game.Content.Art;
using Soccer.Game.Content.UI;
using Soccer.Game.Core;
using static Soccer.Engine.UI.UiObjects;

namespace Soccer.Game.Match;

// The match HUD as the match scene carries it: score bug and clock, stick, action buttons with
// their bars, goal banner, notification line, power-kick offer and first-match prompts. The
// scene calls Create with its controller, which gets the HUD parts it switches on and off.
public static class HudTemplate
{
    /// <summary>
    /// Passing no controller skips the wiring block in Build, so a HUD made this way creates no
    /// goal markers and its listener looks for CoreGame.inGame by itself.
    /// </summary>
    public static readonly Template Template = new("HUD", parent => Build(parent, null));

    /// <summary>Builds the HUD in the current scene and hands the controller its parts.</summary>
    public static GameObject Create(CoreGame? core = null)
    {
        // The local carries the root out of the callback. It is read straight after Batch, so the
        // callback has to have run by the time Batch returns.
        GameObject? root = null;
        Runtime.Current.Batch(() => root = Build(null, core));
        return root!;
    }

    /// <summary>
    /// A null parent leaves the canvas at the top of the scene, and a null core leaves out the
    /// controller wiring. The returned root holds the whole HUD.
    /// </summary>
    private static GameObject Build(Transform? parent, CoreGame? core)
    {
        var canvas = CreateCanvas("HUD", sortingOrder: 10);
        var root = canvas.GameObject;
        // False keeps the canvas's local placement instead of recalculating it to hold its world
        // position under the new parent.
        if (parent != null) root.Transform.SetParent(parent, false);
        root.Tag = "HUD";

        // The listener comes before any widget because the helpers below bind its methods and fill
        // its fields. It hangs from the root, not from the gameplay group, so it keeps updating
        // while that group is switched off.
        var listenerObject = new GameObject("HudButtonListener", root.Transform) { Tag = "HudButtonListener" };
        var hud = listenerObject.AddComponent<HudButtonListener>();

        // Score bug, stick, action buttons and notification go under this group and vanish
        // together when the controller switches it off. Banner, offer and tutorial hang from the
        // root, so they can still show then.
        var gameplay = UiKit.Stretched(root.Transform, "GameplayHud");
        var scoreBug = BuildScoreBug(gameplay.Transform, hud);
        hud.challengeStatus = BuildChallengeStatus(scoreBug.Transform, hud);
        var stick = BuildStick(gameplay.Transform);
        var actions = BuildActionButtons(gameplay.Transform, hud);
        hud.notificationLabel = BuildNotification(gameplay.Transform);
        var banner = BuildGoalBanner(root.Transform, hud);
        hud.powerKickOffer = BuildPowerKickOffer(root.Transform, hud);
        BuildTutorial(root.Transform, hud);
        // Reads fields that BuildActionButtons and BuildTutorial fill, so it has to follow both;
        // run earlier, the list would hold nulls in place of the buttons and pointers.
        gameplay.AddComponent<ControlsAside>(c => c.controls = new[]
        {
            stick, hud.Pass, hud.Kick, hud.Sprint, hud.powerButton,
            hud.HandPointerOnPassButton, hud.HandPointerOnKickButton, hud.HandPointerOnSprintButton,
        });

        // Everything the controller needs is handed over here, after all helpers have run. A new
        // HUD part that the controller must switch belongs in this block.
        if (core != null)
        {
            core.gameplayHud = gameplay;
            core.goalHud = banner;
            core.joystick = stick;
            core.actionButtons = actions;
            core.HudMenu = hud;
            // This HUD's own clock: the static still names the last match's until this one wakes,
            // and holding that one kept every earlier match alive.
            core.scorerTime = hud.GameObject.GetComponent<ScorerTimeHUD>();
            // BuildActionButtons has set Pass by now, which is what the null-forgiving mark relies
            // on. The caption is searched for in the children, while the face is the image on the
            // button itself.
            var pass = hud.Pass!;
            core.passButtonHUDLabel = pass.GetComponentInChildren<Text>();
            core.passButtonHUDSprite = pass.GetComponent<Image>();
            // The caption swaps between PASS and SLIDE; the round face stays.
            core.passSprite ??= HudArt.Disc;
            core.slideSprite ??= HudArt.Disc;
            // GoalMarkers.Create stores its group in core.goalIndicators, so this test keeps a
            // second HUD built for the same controller from adding another pair of arrows.
            if (core.goalIndicators == null) GoalMarkers.Create(core);
        }
        // This is the whole group, so hiding it also hides the clock panel and the challenge
        // status line, which are its children.
        hud.ScorerBarAndTime = scoreBug;
        return root;
    }

    private static GameObject BuildScoreBug(Transform parent, HudButtonListener hud)
    {
        // The group's width is the sum of its parts: 470 for the teams, a gap of 12 and 118 for
        // the clock make 600. That is why the clock panel starts at x = 482; widening one part
        // means moving the other.
        var group = UiKit.Node(parent, "ScoreBug", TopLeft, new Vector2(24, -18), new Vector2(600, 62));
        var bug = UiKit.Panel(group.Transform, "Teams", TopLeft, Vector2.Zero, new Vector2(470, 62), UiKit.PanelDark).Transform;
        // Outside training, HudButtonListener.Start sets both flags again from the team names of
        // that moment, so the name passed here only decides the first picture.
        hud.team1flag = UiKit.Flag(bug, "Team1Flag", Left, new Vector2(12, 2), new Vector2(54, 36), ControllerScript.team1Name);
        // The object's name is functional: HudScript compares it with "Team1Name" and "Team2Name"
        // to choose the side, and under any other name the label would stay blank.
        UiKit.Label(bug, "Team1Name", Left, new Vector2(76, 2), new Vector2(80, 40), "", 26, align: TextAnchor.MiddleLeft)
            .GameObject.AddComponent<HudScript>();
        var box = UiKit.Panel(bug, "ScoreBox", Center, new Vector2(0, 2), new Vector2(118, 44), UiKit.Gold).Transform;
        var score = UiKit.Caption(box, "0 - 0", 28, UiKit.Ink);
        score.Shadow = false;
        score.GameObject.AddComponent<ScoreBoardLabel>();
        UiKit.Label(bug, "Team2Name", Right, new Vector2(-76, 2), new Vector2(80, 40), "", 26, align: TextAnchor.MiddleRight)
            .GameObject.AddComponent<HudScript>();
        hud.team2flag = UiKit.Flag(bug, "Team2Flag", Right, new Vector2(-12, 2), new Vector2(54, 36), ControllerScript.team2Name);

        var timeBar = UiKit.Bar(bug, "TimeBar", Bottom, new Vector2(0, 6), new Vector2(430, 4), UiKit.Gold);

        var clockPanel = UiKit.Panel(group.Transform, "Clock", TopLeft, new Vector2(482, 0), new Vector2(118, 62), UiKit.PanelDark).Transform;
        var clockText = UiKit.Caption(clockPanel, "00:00", 30);
        // The clock ticks on the listener's object: the coached first match hides the score bug
        // until its tutorial closes, and the match time must run meanwhile.
        hud.GameObject.AddComponent<ScorerTimeHUD>(c =>
        {
            c.thisText = clockText;
            c.timeSlider = timeBar;
        });
        return group;
    }

    // The challenge's status line under the score bug, part of its group: it comes and goes with
    // the score (hidden under the intro): passes made or the minutes left.
    private static GameObject BuildChallengeStatus(Transform scoreBug, HudButtonListener hud)
    {
        // The offset of -72 puts the line below the bug, which is 62 high, with 10 units between
        // them.
        var panel = UiKit.Panel(scoreBug, "ChallengeStatus", TopLeft, new Vector2(0, -72), new Vector2(250, 70), UiKit.PanelDark);
        UiKit.Panel(panel.Transform, "Accent", Left, Vector2.Zero, new Vector2(6, 70), UiKit.Gold, new Vector2(0f, 0.5f));
        hud.ppgLabel = UiKit.Label(panel.Transform, "ppgLabel", Center, new Vector2(4, 0), new Vector2(230, 64), "", 22);
        hud.ppgLabel.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // ShowStatus sets its term and figure through this component. Without it the heading would
        // be written as the raw, untranslated term.
        hud.ppgLabel.GameObject.AddComponent<Localize>();
        // HudButtonListener.StartChallengeStatus switches the panel on, and only for a pass or
        // time-lapse challenge.
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static GameObject BuildStick(Transform parent)
    {
        // The explicit middle pivot makes (180, 170) the stick's centre, so its 230-unit base
        // spans 65 to 295 across and 55 to 285 up from the corner.
        var stick = UiKit.Node(parent, "Joystick", BottomLeft, new Vector2(180, 170), new Vector2(230, 230), new Vector2(0.5f, 0.5f));
        stick.AddComponent<Image>(i => { i.Sprite = HudArt.Disc; i.Color = new Color(1, 1, 1, 0.1f); });
        UiKit.Disc(stick.Transform, "Rim", Center, Vector2.Zero, 230, new Color(1, 1, 1, 0.5f), HudArt.Ring);
        UiKit.Disc(stick.Transform, "Inner", Center, Vector2.Zero, 120, new Color(1, 1, 1, 0.18f), HudArt.Ring);
        // Shade, face and rim are children of this node, so moving the one transform given to
        // OnScreenStick moves the whole knob.
        var knob = UiKit.Node(stick.Transform, "Knob", Center, Vector2.Zero, new Vector2(100, 100));
        UiKit.Disc(knob.Transform, "Shade", Center, new Vector2(0, -5), 104, new Color(0, 0, 0, 0.35f), HudArt.SoftDisc);
        UiKit.Disc(knob.Transform, "Face", Center, Vector2.Zero, 100, new Color(0.95f, 0.96f, 1f, 0.9f));
        UiKit.Disc(knob.Transform, "Rim", Center, Vector2.Zero, 100, new Color(0.55f, 0.6f, 0.7f, 0.9f), HudArt.Ring);
        stick.AddComponent<OnScreenStick>(j =>
        {
            j.Knob = knob.GetRectTransform();
            j.Radius = 75f;
        });
        return stick;
    }

    /// <summary>
    /// Creates the buttons and leaves their objects in the listener's fields, where Build and the
    /// listener's key handling find them. Shoot, pass, sprint and power act on press and release,
    /// because holding matters for some of them; pause and challenge act on a click.
    /// </summary>
    private static GameObject BuildActionButtons(Transform parent, HudButtonListener hud)
    {
        var group = UiKit.Stretched(parent, "ActionButtons");
        var g = group.Transform;

        var shoot = UiKit.RoundButton(g, "Kick", BottomRight, new Vector2(-150, 150), 160, new Color(0.87f, 0.2f, 0.17f, 0.92f), "SHOOT", 26);
        // Press sets the ball's shoot flag; release clears it and sets the separate "ended" flag.
        // Both events must stay bound, or a shot would start charging and never be let go.
        shoot.OnPress.AddListener(hud.kickButtonPressed);
        shoot.OnRelease.AddListener(hud.kickButtonReleased);
        hud.imgShootPressed = PressedOverlay(shoot.Transform, 160);
        hud.Kick = shoot.GameObject;

        var pass = UiKit.RoundButton(g, "Pass", BottomRight, new Vector2(-338, 104), 124, new Color(0.16f, 0.46f, 0.92f, 0.92f), "PASS", 24);
        pass.OnPress.AddListener(hud.passButtonPressed);
        pass.OnRelease.AddListener(hud.passButtonReleased);
        hud.imgPassPressed = PressedOverlay(pass.Transform, 124);
        hud.Pass = pass.GameObject;

        var sprint = UiKit.RoundButton(g, "Sprint", BottomRight, new Vector2(-318, 270), 108, new Color(0.1f, 0.6f, 0.34f, 0.92f), "SPRINT", 18);
        sprint.OnPress.AddListener(hud.sprintButtonPressed);
        sprint.OnRelease.AddListener(hud.sprintButtonReleased);
        hud.sprintButton = sprint.GetComponent<Image>();
        // At 124 across, the ring stands 8 units outside the 108-unit button all round.
        // UpdateSprint fills it with 1 - sprintCounter / 100, so a full ring means rested.
        hud.sprintBar = UiKit.Disc(sprint.Transform, "SprintBar", Center, Vector2.Zero, 124, Color.White, HudArt.Ring);
        hud.sprintBar.Type = ImageType.Filled;
        hud.sprintBar.FillMethod = FillMethod.Radial360;
        hud.sprintBar.FillOrigin = 2;
        // Matches the listener's starting sprintCounter of 100, which gives 1 - 100 / 100 = 0. The
        // counter falls by 20 a second, so the ring is full, and the first sprint possible, after
        // about five seconds.
        hud.sprintBar.FillAmount = 0f;
        hud.Sprint = sprint.GameObject;

        var power = UiKit.RoundButton(g, "Power", BottomRight, new Vector2(-150, 330), 90, new Color(0.96f, 0.66f, 0.1f, 0.94f), "POWER", 16);
        // Done before the power button gets its kick count and "POWER SHOT" label below, so the
        // search for a caption cannot land on either of those texts.
        foreach (var b in new[] { shoot, pass, sprint, power }) LocalizeCaption(b);
        power.OnPress.AddListener(hud.powerButtonPressed);
        power.OnRelease.AddListener(hud.powerButtonReleased);
        hud.powerButton = power.GameObject;
        var badge = UiKit.Disc(power.Transform, "KicksLeft", TopRight, new Vector2(-6, -6), 32, UiKit.PanelDeep);
        UiKit.Disc(badge.Transform, "Rim", Center, Vector2.Zero, 32, UiKit.Gold, HudArt.Ring);
        // Stays blank until HudButtonListener.Start writes the number of kicks left.
        hud.PowerKickRemaining = UiKit.Caption(badge.Transform, "", 16);

        // Built active; HudButtonListener.Start hides it and powerButtonPressed shows it once a
        // kick has been spent.
        var armed = UiKit.Panel(power.Transform, "PowerSlider", Center, new Vector2(0, 66), new Vector2(150, 30), UiKit.PanelDark, Center);
        UiKit.Caption(armed.Transform, "POWER SHOT", 16, UiKit.Gold).GameObject.AddComponent<Localize>();
        hud.powerSlider = armed.GameObject;

        // The shot bar sits over the shoot button and goes with it when the button is hidden.
        hud.shootPower = UiKit.Bar(shoot.Transform, "ShootPower", Center, new Vector2(0, 104), new Vector2(150, 12), new Color(1f, 0.45f, 0.12f, 1f), Center);

        var pause = UiKit.RoundButton(g, "PauseButton", TopRight, new Vector2(-52, -50), 64, UiKit.PanelDark, "II", 24);
        pause.OnClick.AddListener(hud.pauseButtonClicked);

        // Under the pause button: the camera's framing ("SL", "TV", "GG"; the camera writes the
        // caption) and, in a challenge, the button that shows the level's goal again.
        hud.framingButton = UiKit.RoundButton(g, "FramingButton", TopRight, new Vector2(-52, -130), 64, UiKit.PanelDark, "SL", 20);
        hud.cameraStateLabel = hud.framingButton.GameObject.GetComponentInChildren<Text>();
        // The three small buttons step down by 80, from -50 to -130 to -210, which leaves 16 units
        // between 64-unit discs. The caption is empty because the trophy takes its place.
        var challenge = UiKit.RoundButton(g, "ChallengeButton", TopRight, new Vector2(-52, -210), 64, UiKit.PanelDark, "", 20);
        UiKit.Disc(challenge.Transform, "Trophy", Center, Vector2.Zero, 38, UiKit.Gold, Content.Menus.MenuArt.TrophyIcon);
        challenge.OnClick.AddListener(hud.SeeCurrentChallenge);
        hud.ChallangeInstructor = challenge.GameObject;
        return group;
    }

    // The action buttons read in the player's language; the pass caption is re-localised as it swaps.
    private static void LocalizeCaption(Button button)
    {
        // A button without a caption is left alone, and one that already has a localiser does not
        // get a second.
        var caption = button.GameObject.GetComponentInChildren<Text>();
        if (caption != null && caption.GetComponent<Localize>() == null) caption.GameObject.AddComponent<Localize>();
    }

    private static Image PressedOverlay(Transform button, float diameter)
    {
        var img = UiKit.Disc(button, "Pressed", Center, Vector2.Zero, diameter, new Color(1, 1, 1, 0.28f));
        // Hidden by disabling the image, not its object, because the press and release handlers
        // switch only Enabled.
        img.Enabled = false;
        return img;
    }

    // The panel and the text share one object, so showing the label shows its panel too.
    private static Text BuildNotification(Transform parent)
    {
        var panel = UiKit.Panel(parent, "Notification", Top, new Vector2(0, -100), new Vector2(560, 46), UiKit.PanelDark);
        var text = panel.GameObject.AddComponent<Text>(t =>
        {
            t.FontSize = 24;
            t.FontStyle = FontStyle.Bold;
            t.Shadow = true;
        });
        // Its localiser comes with it: the first notification of a match (half time) would add it in play.
        panel.GameObject.AddComponent<Localize>();
        // showNotificationLabelForText activates this object and schedules hideNotificationLabel
        // to switch it off again.
        panel.GameObject.SetActive(false);
        return text;
    }

    private static GameObject BuildGoalBanner(Transform parent, HudButtonListener hud)
    {
        var banner = UiKit.Stretched(parent, "GoalHud");
        var goalHud = banner.AddComponent<GoalHud>();
        var confetti = UiKit.Stretched(banner.Transform, "Confetti");
        Confetti(confetti.Transform);

        var panelObject = UiKit.ShadowedPanel(banner.Transform, "Banner", Top, new Vector2(0, -210), new Vector2(640, 178), UiKit.PanelDeep);
        // With the pivot in the middle, -210 places the panel's centre: at 178 high it covers 121
        // to 299 below the top edge, and any scaling grows from the centre.
        panelObject.GetRectTransform().Pivot = Center;
        var panel = panelObject.Transform;
        UiKit.Panel(panel, "Stripe", Top, new Vector2(0, -8), new Vector2(620, 6), UiKit.Gold);
        UiKit.Label(panel, "GoalText", Top, new Vector2(0, -16), new Vector2(600, 76), "GOAL!", 64, UiKit.Gold);
        goalHud.countryFlag = UiKit.Flag(panel, "Flag", BottomLeft, new Vector2(28, 24), new Vector2(84, 56), "", Vector2.Zero);
        goalHud.countryNameLabel = UiKit.Label(panel, "Country", BottomLeft, new Vector2(128, 24), new Vector2(330, 56), "", 32, align: TextAnchor.MiddleLeft, pivot: Vector2.Zero);

        var dial = UiKit.Node(panel, "Dial", BottomRight, new Vector2(-84, 52), new Vector2(72, 72));
        UiKit.Disc(dial.Transform, "Face", Center, Vector2.Zero, 64, new Color(1, 1, 1, 0.12f));
        goalHud.ball = UiKit.Disc(dial.Transform, "BallDial", Center, Vector2.Zero, 72, UiKit.Gold, HudArt.Ring);
        goalHud.ball.Type = ImageType.Filled;
        goalHud.ball.FillMethod = FillMethod.Radial360;
        goalHud.ball.FillOrigin = 2;
        goalHud.ball.FillAmount = 0f;
        goalHud.totalGoalsLabel = UiKit.Caption(dial.Transform, "", 32);

        // Centred at 326 and 38 high, the button starts 307 below the top, 8 units under the
        // panel. It is a child of the banner, so it comes and goes with it.
        var skip = UiKit.PillButton(banner.Transform, "Skip", Top, new Vector2(250, -326), new Vector2(120, 38), UiKit.PanelDark, "SKIP", 20, Center);
        skip.OnClick.AddListener(hud.skipCelebrationState);

        goalHud.confetti = confetti;
        goalHud.panel = panel.GameObject;
        goalHud.PreparePopIn();
        // HudButtonListener.Awake can still find the GoalHud on this inactive object, because its
        // search includes inactive children.
        banner.SetActive(false);
        return banner;
    }

    // Flecks of colour around the banner, placed the same way every time.
    private static void Confetti(Transform parent)
    {
        Color[] colors = [UiKit.Gold, new(0.2f, 0.7f, 1f), new(1f, 0.3f, 0.4f), new(0.4f, 0.95f, 0.5f), Color.White];
        // The fixed seed makes the layout repeat. Each fleck draws its numbers in a set order, so
        // adding, removing or moving a draw shifts every fleck after it.
        var rng = new Random(11);
        for (int i = 0; i < 36; i++)
        {
            float x = (float)(rng.NextDouble() * 900 - 450);
            float y = (float)(-40 - rng.NextDouble() * 200);
            // Flecks that would land on the banner are pushed out sideways: x = 100 becomes 440
            // and x = -100 becomes -440. Those at 210 or more below the top keep their place.
            if (MathF.Abs(x) < 330 && y < -30 && y > -210) x += x < 0 ? -340 : 340;
            var piece = UiKit.Panel(parent, "Fleck", Top, new Vector2(x, y), new Vector2(10 + rng.Next(8), 5 + rng.Next(4)), colors[i % colors.Length]);
            piece.Transform.LocalEulerAngles = new Vector3(0, 0, rng.Next(0, 180));
        }
    }

    /// <summary>
    /// The listener shows this box only when AlertDialogManager.Show returns nothing. Play is
    /// paused meanwhile, so both buttons lead to handlers that let the match go on: Close at once,
    /// Watch when the video ends or if none can be shown.
    /// </summary>
    private static GameObject BuildPowerKickOffer(Transform parent, HudButtonListener hud)
    {
        var shade = UiKit.Stretched(parent, "PowerKickOffer");
        shade.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.45f));
        var panel = UiKit.ShadowedPanel(shade.Transform, "Box", Center, Vector2.Zero, new Vector2(560, 230), UiKit.PanelDeep).Transform;
        UiKit.Label(panel, "Title", Top, new Vector2(0, -18), new Vector2(520, 40), "POWER KICKS", 30, UiKit.Gold);
        var body = UiKit.Label(panel, "Text", Center, new Vector2(0, 12), new Vector2(500, 70), HudButtonListener.PowerKickOfferText, 24, bold: false);
        body.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var watch = MenuWidgets.Button(panel, "Watch", "WATCH", ButtonKind.Primary, Bottom, new Vector2(-110, 28), new Vector2(190, 54), 24);
        watch.OnClick.AddListener(hud.AlertDialogConfirmedButtonClicked);
        var close = MenuWidgets.Button(panel, "Close", "CLOSE", ButtonKind.Quiet, Bottom, new Vector2(110, 28), new Vector2(190, 54), 24);
        close.OnClick.AddListener(hud.closePowerKickOffer);
        shade.SetActive(false);
        // Returns the full-screen shade, not the box: WatchOffer reads this object's ActiveSelf to
        // notice that the offer was closed.
        return shade;
    }

    private static void BuildTutorial(Transform parent, HudButtonListener hud)
    {
        hud.ShootButtonInstruction = UiKit.Label(parent, "ShootButtonInstruction", Top, new Vector2(0, -160), new Vector2(900, 40), "", 26);
        hud.ShootButtonInstruction.Outline = true;
        hud.StartTutorialText = UiKit.Label(parent, "StartTutorialText", Center, new Vector2(0, 120), new Vector2(900, 40), "", 28);
        hud.StartTutorialText.GameObject.SetActive(false);
        hud.CompleteTutorialText = UiKit.Label(parent, "CompleteTutorialText", Center, new Vector2(0, 120), new Vector2(900, 40), "", 28);
        hud.CompleteTutorialText.GameObject.SetActive(false);
        // Each pointer sits 20 above its button's rim: the button's y plus its radius plus 20. For
        // pass that is 104 + 62 + 20 = 186, for shoot 150 + 80 + 20 = 250, for sprint 270 + 54 +
        // 20 = 344. Pointers are not children of the buttons, so moving or resizing a button means
        // changing its pointer here too.
        hud.HandPointerOnPassButton = Pointer(parent, "HandPointerOnPassButton", new Vector2(-338, 186));
        hud.HandPointerOnKickButton = Pointer(parent, "HandPointerOnKickButton", new Vector2(-150, 250));
        hud.HandPointerOnSprintButton = Pointer(parent, "HandPointerOnSprintButton", new Vector2(-318, 344));

        var dialog = UiKit.Stretched(parent, "TutorialDialog");
        dialog.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.4f));
        var panel = UiKit.ShadowedPanel(dialog.Transform, "Box", Center, Vector2.Zero, new Vector2(600, 210), UiKit.PanelDeep).Transform;
        hud.TutorialDialogText = UiKit.Label(panel, "Text", Center, new Vector2(0, 30), new Vector2(540, 90), "", 28);
        var ok = MenuWidgets.Button(panel, "Ok", "OK", ButtonKind.Primary, Bottom, new Vector2(0, 26), new Vector2(180, 54), 26);
        ok.OnClick.AddListener(hud.TutorialDialogDisable);
        // ReadKeys checks this object to let the submit key close the prompt, and
        // TutorialDialogDisable hides it and restores the time scale. Using the shade rather than
        // the box takes the dimming away too.
        hud.TutorialDialog = dialog;
        dialog.SetActive(false);
        // The banners hold a reference to the dialog, so they are added only after it exists.
        hud.ShootButtonInstruction.GameObject.AddComponent<CoachingBanner>(b => b.dialog = dialog);
        hud.CompleteTutorialText.GameObject.AddComponent<CoachingBanner>(b => b.dialog = dialog);
    }

    // A tap marker over a button: a gold ring round a dot that pulses on real time.
    private static GameObject Pointer(Transform parent, string name, Vector2 pos)
    {
        var p = UiKit.Node(parent, name, BottomRight, pos, new Vector2(48, 48), Center);
        UiKit.Disc(p.Transform, "Glow", Center, Vector2.Zero, 64, UiKit.Gold with { A = 0.35f }, HudArt.SoftDisc);
        UiKit.Disc(p.Transform, "Ring", Center, Vector2.Zero, 48, UiKit.Gold, HudArt.Ring);
        UiKit.Disc(p.Transform, "Dot", Center, Vector2.Zero, 18, Color.White);
        // The prompt stops game time, and a tween on scaled time would freeze with it. The scale
        // swings between its normal size and 1.25, taking 0.45 seconds each way.
        Tween.Scale(p, 1.25f, 0.45f).SetPingPong().SetUnscaled().SetEase(Ease.InOutSine);
        p.SetActive(false);
        return p;
    }
}
