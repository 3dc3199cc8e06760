using System.Globalization;
using Soccer.Game.Core;

namespace Soccer.Game.Modes;

// The shoot-out's hint overlay: one hint widget, a one-line message and a step counter. The
// shoot-out picks the step; every kick hides the panel.
public sealed class uTutorialManager : Behaviour
{
    public enum TutorialStates { welcome = 0, tap = 1, joystick = 2, swipeUp = 3, swipeRight = 4, swipeLeft = 5, complete = 6 }

    public const string ShownKey = "uTraining";

    public static uTutorialManager? instance;

    public TutorialStates state = TutorialStates.welcome;
    public Text? message;
    public Text? tutorialSteps;
    public GameObject? panel;
    public GameObject? tap, joystick, swipeUp, swipeRight, swipeLeft;
    public float delayTime = 1f;
    public int stepCount;
    public int totalSteps = 7;
    /// <summary>
    /// When true, FirstRun deletes the stored mark and the overlay appears on each run. When false,
    /// a mark from an earlier run keeps it hidden.
    /// </summary>
    public bool reset = true;

    /// <summary>The T key steps through the hints; a tester's aid, off in play.</summary>
    public bool stepThroughKey;

    private bool _started;
    private bool _showWhenWritten;

    protected override void Start() => FirstRun();

    /// <summary>The overlay's own start, run once; the shoot-out runs it first so its own choice of step comes last.</summary>
    public void FirstRun()
    {
        if (_started) return;
        _started = true;
        instance = this;
        if (reset) Prefs.DeleteKey(ShownKey);
        // The mark has to be read before TutorialShown writes it, or the overlay would hide itself
        // on its first run.
        GameObject.SetActive(shouldShowTutorial());
        ChangeState();
        TutorialShown();
    }

    public static bool shouldShowTutorial() => Prefs.GetInt(ShownKey, 0) == 0;

    public static void TutorialShown()
    {
        Prefs.SetInt(ShownKey, 1);
        Prefs.Save();
    }

    // The card comes up with its step written in, after the delay: never as an empty card.
    public void ChangeState()
    {
        panel?.SetActive(false);
        _showWhenWritten = true;
        foreach (var w in Widgets) w?.SetActive(false);
        Invoke(nameof(StateChecker), delayTime);
    }

    /// <summary>Hides the card, also one still waiting to come up.</summary>
    public void disablePanel()
    {
        _showWhenWritten = false;
        panel?.SetActive(false);
    }

    public void disableMe() => GameObject.SetActive(false);

    public void StateChecker()
    {
        (GameObject? widget, string text) = state switch
        {
            TutorialStates.welcome => ((GameObject?)null, "welcome to the training"),
            TutorialStates.tap => (tap, "tap on the button"),
            TutorialStates.joystick => (joystick, "move the joystick"),
            TutorialStates.swipeUp => (swipeUp, "swipe up the finger"),
            TutorialStates.swipeRight => (swipeRight, "swipe right the finger"),
            TutorialStates.swipeLeft => (swipeLeft, "swipe left the finger"),
            _ => (null, "congratulation, your training is completed."),
        };
        widget?.SetActive(true);
        if (message != null)
        {
            message.Value = text;
            TextLocalization.Relocalize(message);
        }
        if (_showWhenWritten)
        {
            _showWhenWritten = false;
            panel?.SetActive(true);
        }
        if (state == TutorialStates.complete) Invoke(nameof(disableMe), 2f);
        stepCount = stepCount >= totalSteps ? 0 : stepCount + 1;
        if (tutorialSteps != null)
        {
            tutorialSteps.Value = stepCount.ToString(CultureInfo.InvariantCulture) + " / " + totalSteps.ToString(CultureInfo.InvariantCulture);
            TextLocalization.Relocalize(tutorialSteps);
        }
    }

    protected override void Update()
    {
        if (!stepThroughKey || !Input.GetKeyUp(KeyCode.T)) return;
        // Adding 1 relies on the enum values running without gaps from 0 to 6, with complete as
        // the last.
        state = state == TutorialStates.complete ? TutorialStates.welcome : state + 1;
        ChangeState();
    }

    /// <summary>
    /// Built anew on each read, so it reflects the present fields. Unassigned widgets appear as
    /// null, which ChangeState skips.
    /// </summary>
    private GameObject?[] Widgets => new[] { tap, joystick, swipeUp, swipeRight, swipeLeft };

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
