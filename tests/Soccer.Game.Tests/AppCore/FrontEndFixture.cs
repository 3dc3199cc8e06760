using Soccer.Engine;
using Soccer.Engine.UI;
using Soccer.Game.Core;

namespace Soccer.Game.Tests.AppCore;

// The front end as a player meets it: the main-menu scene opened with the kept registry and
// audio player, statics fresh, time running.
public abstract class FrontEndFixture : IDisposable
{
    protected TestGame Game { get; }

    protected FrontEndFixture(IDictionary<string, object>? prefs = null)
    {
        GameConstants.ResetStatics();
        ControllerScript.ResetStatics();
        GameModeManager.ResetStatics();
        Game = TestGame.Start(prefs: prefs);
    }

    protected InstantiateMenuManager Registry => InstantiateMenuManager.s_instance;

    /// <summary>Opens the main-menu scene with the state's menu and lets it settle.</summary>
    protected void OpenFrontEnd(MenuManager.MenuState state = MenuManager.MenuState.WELCOME)
    {
        MenuManager.state = state;
        Game.LoadScene("MainMenuScene");
        Game.Advance(1.5f);
    }

    /// <summary>A stand-in screen for one that is not part of the game yet.</summary>
    protected static Template Stub(string name) => new(name, _ =>
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>();
        return go;
    });

    /// <summary>A stand-in scene of the given name, registered after the game's own.</summary>
    protected void AddScene(string name) => Game.Runtime.Scenes.Register(name, _ => new GameObject(name + " content"));

    protected static bool Shown(string rootName) => GameObject.Find(rootName) != null;

    protected string ActiveScene => Game.Runtime.Scenes.ActiveScene.Name;

    /// <summary>From the kit menu on through the ball and stadium menus to the stadium's kick-off.</summary>
    protected void WalkToKickOff()
    {
        Game.Frames(2);
        GameObject.FindObjectOfType<Soccer.Game.Squad.UniformSelectionMenu>()!.NextbuttonClicked();
        Game.Frames(2);
        GameObject.FindObjectOfType<Soccer.Game.Squad.BallSelectionMenu>()!.NextbuttonClicked();
        Game.Frames(2);
        GameObject.FindObjectOfType<Soccer.Game.Squad.StadiumManager>()!.nextButton();
    }

    /// <summary>Runs frames until the pending scene switch has happened.</summary>
    protected void SettleLoad() => Game.Frames(4);

    public void Dispose() => Game.Dispose();
}
