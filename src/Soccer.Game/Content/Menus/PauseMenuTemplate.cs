/*
 * Builds the pause panel over a veil and hands its moving parts to the PauseMenuListener on the
 * root, whose methods serve the buttons. The panel, its message strip, its middle row and the
 * resume button each start at scale zero. The last three are children of the panel, so scaling up
 * the panel alone leaves them hidden; each needs its own scale raised.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Content.Menus;

// The pause panel of the match scenes: a moment's message, quit and restart, the coin video, more
// games and resume.
public static class PauseMenuTemplate
{
    public static Template Create() => new("PauseMenu", _ =>
    {
        var root = MenuKit.Screen("PauseMenu", 120);
        MenuKit.Veil(root.Transform, 0.62f);
        var pause = root.AddComponent<PauseMenuListener>();

        var fg = MenuKit.Panel(root.Transform, "FG", UiObjects.Center, new Vector2(0, 10), new Vector2(720, 520), MenuKit.PanelBlue);
        fg.Transform.LocalScale = Vector3.Zero;
        MenuKit.Label(fg.Transform, "Title", "PAUSED", 52, UiObjects.Top, new Vector2(0, -50), new Vector2(500, 70), MenuKit.Gold);

        var disc = MenuKit.Node(fg.Transform, "disc", UiObjects.Center, new Vector2(0, 84), new Vector2(560, 110));
        disc.Transform.LocalScale = Vector3.Zero;
        disc.AddComponent<Image>(i => { i.Sprite = MenuArt.Pill; i.Type = ImageType.Sliced; i.Color = MenuKit.Deep; });
        MenuKit.Icon(disc.Transform, "Ball", MenuArt.BallIcon, UiObjects.Left, new Vector2(62, 0), new Vector2(76, 76)).RectTransform.Pivot = UiObjects.Center;
        // The ball fills 24 to 100 of the strip's width; moved 40 to the right, this box of 420
        // starts at 110 and stays clear of it.
        var instruction = MenuKit.Label(disc.Transform, "instructionLabel", PauseMenuListener.TakeAMoment, 30, UiObjects.Center, new Vector2(40, 0), new Vector2(420, 90), MenuKit.Pale, wrap: true);

        // The button centres lie at 100, 300 and 500 of the 600 width, which leaves gaps of 10
        // between buttons 190 wide.
        var home = MenuKit.Node(fg.Transform, "home", UiObjects.Center, new Vector2(0, -34), new Vector2(600, 90));
        home.Transform.LocalScale = Vector3.Zero;
        MenuKit.Button(home.Transform, "Quit", "QUIT", MenuKit.Red, UiObjects.Left, new Vector2(100, 0), new Vector2(190, 80), pause.EndMatchButtonClicked, MenuArt.HomeIcon, 26)
            .GameObject.GetRectTransform().Pivot = UiObjects.Center;
        MenuKit.Button(home.Transform, "Restart", "RESTART", MenuKit.Slate, UiObjects.Center, Vector2.Zero, new Vector2(190, 80), pause.RestartButtonClicked, MenuArt.BackIcon, 24);
        var coins = MenuKit.Button(home.Transform, "FreeCoins", "+20", MenuKit.Orange, UiObjects.Right, new Vector2(-100, 0), new Vector2(190, 80), pause.ShowRewardVideo, MenuArt.VideoIcon, 28);
        coins.GameObject.GetRectTransform().Pivot = UiObjects.Center;

        // More games under quit, resume under restart and the coin video: the panel keeps its columns.
        MenuKit.Button(fg.Transform, "MoreGames", "MORE GAMES", MenuKit.Purple, UiObjects.Bottom, new Vector2(-200, 52), new Vector2(190, 80), pause.MoreGamesButtonCLicked, null, 22);

        // Centre 100 and width 390 span -95 to 295, from RESTART's left edge to the video button's
        // right edge. Bottom 46 plus half of 92 gives the same centre line, 92, as MORE GAMES.
        var resume = MenuKit.Button(fg.Transform, "resume", "RESUME", MenuKit.Green, UiObjects.Bottom, new Vector2(100, 46), new Vector2(390, 92), pause.ResumeButtonClicked, MenuArt.PlayIcon, 38);
        resume.GameObject.Transform.LocalScale = Vector3.Zero;

        pause.instructionLabel = instruction;
        pause.FG = fg;
        pause.disc = disc;
        pause.home = home;
        pause.resume = resume.GameObject;
        return root;
    });
}
