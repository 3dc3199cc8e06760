using Soccer.Engine.UI;
using Soccer.Game.Core;
using Soccer.Game.Match;

namespace Soccer.Game.Presentation;

// The intro overlay of the match: while the camera's fly-over plays, the match controls are hidden
// and "PLAY" waits. Pressing it hands the match to the kick-off; the clock only runs from then on.
// In a challenge-map match the first press shows the challenge statement again.
public sealed class CutSceneButton : Behaviour
{
    public GameObject? actionButtons, PauseButton, Joystick, scoreCard;
    public GameObject? TrainingSprite;
    public Text? TrainingText;
    public GameObject? ChallengeInstructionDialog;
    public Text? instruction;
    public int count;
    public GameObject? goalIndicators;

    /// <summary>The statement of a challenge level, when the challenge map provides one.</summary>
    public static Func<int, string?>? ChallengeStatement;

    private bool IsChallenge => GameModeManager.mode == GameModeManager.GameMode.WORLDMAP;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        if (TrainingText != null)
        {
            TrainingText.Value = "PLAY";
            GameConstants.updateTextLocalization(TrainingText);
        }
        bool firstMatch = GameConstants.totalNumberOfMatchesPlayed() == 0 || GameConstants.TutorialOnHai;
        TrainingSprite?.SetActive(firstMatch && !IsChallenge);

        actionButtons?.SetActive(false);
        PauseButton?.SetActive(false);
        Joystick?.SetActive(false);
        scoreCard?.SetActive(false);

        if (IsChallenge)
        {
            ChallengeInstructionDialog?.SetActive(true);
            ShowStatement();
            playSound();
        }
        else
        {
            ChallengeInstructionDialog?.SetActive(false);
            instruction?.GameObject.SetActive(false);
        }
    }

    // The keyboard and the pad press "PLAY" too.
    protected override void Update()
    {
        if (Input.GetButtonDown(InputBindings.Submit)) disableMe();
    }

    public void disableMe()
    {
        if (IsChallenge && count == 0)
        {
            ShowStatement();
            count++;
            return;
        }
        count++;

        PauseButton?.SetActive(true);
        actionButtons?.SetActive(true);
        // In the coached first match the tutorial brings the stick in at its stick step and the
        // clock and score once it closes.
        if (CoreGame.inGame is not { Coaching: true })
        {
            Joystick?.SetActive(true);
            scoreCard?.SetActive(true);
        }

        if (Camera.Main is { } main)
        {
            if (main.Transform.Parent is { } rig) rig.Rotation = Quaternion.Identity;
            main.GetComponent<Soccer.Engine.Animation.Animation>()?.Stop();
            if (main.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        }

        if (CoreGame.inGame is { } core)
        {
            core.isCutSceneEnd = true;
            core.shouldKickOffNow = true;
        }

        GameObject.FindWithTag("CutScene")?.SetActive(false);
        Time.TimeScale = 1f;
        GameObject.SetActive(false);
    }

    private void ShowStatement()
    {
        if (instruction == null) return;
        instruction.GameObject.SetActive(true);
        instruction.Value = ChallengeStatement?.Invoke(ControllerScript.team2) ?? "";
        GameConstants.updateTextLocalization(instruction);
    }

    /// <summary>The typewriter tick under the statement.</summary>
    public void playSound()
    {
        if (SoundEffectManager.mInstance != null) SoundEffectManager.mInstance.playTypeWriterSound();
    }

    /// <summary>Bound to an animation event; it only waits.</summary>
    public void GetSomething() => StartCoroutine(Wait());

    private static IEnumerator Wait()
    {
        yield return new WaitForSeconds(2.7f);
    }
}
