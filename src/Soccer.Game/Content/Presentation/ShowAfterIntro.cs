using Soccer.Game.Match;

namespace Soccer.Game.Content.Presentation;

// Keeps a match control out of the intro: shows it once "PLAY" has handed the match over.
public sealed class ShowAfterIntro : Behaviour
{
    public GameObject? control;

    protected override void Start()
    {
        if (control != null) control.SetActive(false);
    }

    protected override void Update()
    {
        var core = CoreGame.inGame;
        if (control == null || core == null || !core.isCutSceneEnd) return;
        control.SetActive(true);
        Enabled = false;
    }
}
