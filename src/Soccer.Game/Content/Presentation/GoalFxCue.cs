using Soccer.Game.Match;
using Soccer.Game.Presentation;

namespace Soccer.Game.Content.Presentation;

// Sets the goal effect off when the match starts celebrating a goal: the stadium's cue for the
// fireworks, as a scoreboard operator would press it.
public sealed class GoalFxCue : Behaviour
{
    public GoalFxManager? effects;
    private CoreGame.InGameState _last;

    protected override void Start() => _last = CoreGame.inGame?.state ?? CoreGame.InGameState.PLAYING;

    protected override void Update()
    {
        var core = CoreGame.inGame;
        if (core == null) return;
        var state = core.state;
        if (state == _last) return;
        if (state == CoreGame.InGameState.GOAL) effects?.GOAL();
        _last = state;
    }
}
