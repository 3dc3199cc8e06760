using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Core;
using Soccer.Game.Match;
using Soccer.Game.Presentation;
using static Soccer.Game.Tests.ScreenBoxes;

namespace Soccer.Game.Tests.Hud;

// The first match's intro shows the opening hint over the pitch together with the coach's card:
// the words of the hint must stay clear of the card.
public class TutorialIntroLayoutTests
{
    [Fact]
    public void The_opening_hint_keeps_clear_of_the_first_match_card()
    {
        HudFixture.ResetStatics();
        using var game = TestGame.Start(prefs: new Dictionary<string, object> { ["MatchesPlayed"] = 0 });
        game.Runtime.Screen.Width = 1280;
        game.Runtime.Screen.Height = 720;
        GameModeManager.mode = GameModeManager.GameMode.QUICK_MATCH;
        game.LoadScene(ControllerScript.GamePlaySceneName);
        game.Frames(2);
        var hint = HudButtonListener.share!.StartTutorialText!;
        var card = GameObject.FindObjectsOfType<CutSceneButton>(includeInactive: true).Single().TrainingSprite!;
        Assert.True(hint.GameObject.ActiveInHierarchy, "the opening hint is hidden");
        Assert.True(card.ActiveInHierarchy, "the first match card is hidden");

        // The drawn words, not the label's whole box: centred in it, as wide as the text runs.
        var box = Box(hint.GameObject);
        float scale = (box.X1 - box.X0) / hint.GetRectTransform().Rect.Width;
        float half = hint.PreferredWidth * scale / 2f, mid = (box.X0 + box.X1) / 2f;
        var words = (mid - half, box.Y0, mid + half, box.Y1);
        Assert.False(Overlap(words, Box(card)), $"the hint {words} runs under the card {Box(card)}");
    }
}
