using Soccer.Game.Match;

namespace Soccer.Game.Content.Match;

// Lets the match begin as the intro's "PLAY" button would, in a scene that has no intro yet: the
// clock may run and a tutorial opening (which stops time) goes on.
public sealed class MatchStartStandIn : Behaviour
{
    private bool _done;

    protected override void Update()
    {
        if (_done) return;
        var core = CoreGame.inGame;
        if (core == null) return;
        _done = true;
        core.isCutSceneEnd = true;
        core.shouldKickOffNow = true;
        Time.TimeScale = 1f;
    }
}
