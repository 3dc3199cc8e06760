/*
 * Start picks one of three captions by the current mode and Show switches the others off. A mode
 * without a case, such as PENALTY or LEAGUE, leaves the captions as the scene set them.
 */
namespace Soccer.Game.Core;

// Shows the caption of the current mode.
public sealed class ModeSelection : Behaviour
{
    public GameObject? quickMode;
    public GameObject? tournamentMode;
    public GameObject? worldCupMode;

    protected override void Start()
    {
        switch (GameModeManager.mode)
        {
            case GameModeManager.GameMode.QUICK_MATCH: Show(quickMode); break;
            case GameModeManager.GameMode.WORLDCUP: Show(worldCupMode); break;
            case GameModeManager.GameMode.SUDDEN_DEATH: Show(tournamentMode); break;
        }
    }

    private void Show(GameObject? shown)
    {
        // If the chosen caption is not assigned, the other two are still switched off.
        foreach (var c in new[] { quickMode, tournamentMode, worldCupMode })
            if (c != null) c.SetActive(c == shown);
    }
}
