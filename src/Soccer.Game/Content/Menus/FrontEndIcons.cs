/*
 * Paints five menu icons in code and hands each out as a shared sprite. The first read of a
 * property runs its painter through a Lazy, and later reads return that same sprite, so a change
 * made to it for one button would show on the others. Each painter fills shapes onto a 128 by 128
 * canvas in order, later fills over earlier ones, and then turns the canvas into a sprite.
 */
using static Soccer.Game.Content.Menus.ArtCanvas;

namespace Soccer.Game.Content.Menus;

// Icons of the front end's outside-services and player buttons: the more-games tiles, the rating
// star in a speech bubble, the channel's play screen, the edit pencil and the player's bust.
// White so each use tints them; made once per process.
public static class FrontEndIcons
{
    private static readonly Lazy<Sprite> s_games = new(Games);
    private static readonly Lazy<Sprite> s_rate = new(Rate);
    private static readonly Lazy<Sprite> s_channel = new(PaintChannel);
    private static readonly Lazy<Sprite> s_edit = new(Pencil);
    private static readonly Lazy<Sprite> s_player = new(Bust);

    public static Sprite MoreGames => s_games.Value;
    public static Sprite RateUs => s_rate.Value;
    public static Sprite Channel => s_channel.Value;
    public static Sprite Edit => s_edit.Value;
    public static Sprite Player => s_player.Value;

    private static Sprite Games()
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(RoundBox(16, 16, 58, 58, 10), Color.White);
        c.Fill(RoundBox(70, 16, 112, 58, 10), Color.White);
        c.Fill(RoundBox(16, 70, 58, 112, 10), Color.White);
        // The fourth tile is round: centre 91 and radius 22 span 69 to 113, close to the 70 to 112
        // a square would fill.
        c.Fill(Circle(91, 91, 22), Color.White);
        return c.ToSprite("MoreGames");
    }

    private static Sprite Rate()
    {
        var c = new ArtCanvas(128, 128);
        // The tail's upper corners at y = 90 lie inside the box, which ends at 96, so the two join
        // without a gap.
        c.Fill(Union(RoundBox(10, 12, 118, 96, 20), Polygon(new(30, 90), new(58, 90), new(26, 120))), Color.White);
        c.Fill(FivePointStar(64f, 56f, 32f, 14f), Color.FromRgba32(240, 190, 40));
        return c.ToSprite("RateUs");
    }

    private static Sprite PaintChannel()
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(Subtract(RoundBox(8, 22, 120, 106, 26), RoundBox(18, 32, 110, 96, 18)), Color.White);
        c.Fill(Polygon(new(50, 44), new(88, 64), new(50, 84)), Color.White);
        return c.ToSprite("Channel");
    }

    private static Sprite Pencil()
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(Segment(40, 88, 94, 34, 24), Color.White);
        c.Fill(Polygon(new(24, 104), new(30, 80), new(48, 98)), Color.White);
        // Lies on the shaft's own line (x + y = 128) and is filled after it, so the red covers the
        // shaft's white end.
        c.Fill(Segment(86, 42, 102, 26, 24), Color.FromRgba32(226, 64, 64));
        c.Fill(Segment(16, 116, 112, 116, 6), Color.White);
        return c.ToSprite("Edit");
    }

    private static Sprite Bust()
    {
        var c = new ArtCanvas(128, 128);
        c.Fill(Circle(64, 42, 26), Color.White);
        // A shape is negative inside, so 118 - y stands for everything below y = 118, and cutting
        // it away gives the shoulders a flat base.
        c.Fill(Subtract(Circle(64, 124, 52), (x, y) => 118 - y), Color.White);
        return c.ToSprite("Player");
    }
}
