/*
 * Paints team flags in code and offers them as sprites through the resource registry. Register
 * walks TeamNames and leaves one lazy entry per name, whose delegate calls Make for that team.
 * Make takes the team's design from Designs, or from Fallback when the name is not listed, turns
 * the hex strings into colours and paints them on an ArtCanvas. The Bands value chooses the
 * painting branch and so settles how many colours a design must bring.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Content.Menus;

// A flag for every team name the game uses, registered as "Flags/" + name. Each is a simple
// banded design in the team's colours; names the table does not list get bands from their letters.
public static class FlagArt
{
    /// <summary>
    /// Vertical and Horizontal split the flag evenly among however many colours are listed. Cross
    /// reads two, the field and then the cross; Disc reads three, the top half, the bottom half and
    /// the disc. A shorter list for those two makes Make fail on its index.
    /// </summary>
    private enum Bands { Vertical, Horizontal, Cross, Disc }

    /// <summary>
    /// Keys are compared ordinally, so they must match the spelling in the team tables exactly; a
    /// miss raises no error and silently gets Fallback's bands. Colours run left to right or top to
    /// bottom, and repeating one widens its band: Portugal is one third green and two thirds red.
    /// </summary>
    private static readonly Dictionary<string, (Bands Kind, string[] Colours)> Designs = new(StringComparer.Ordinal)
    {
        ["Brazil"] = (Bands.Disc, ["#229E45", "#F8E509", "#2B49A3"]),
        ["Argentina"] = (Bands.Horizontal, ["#74ACDF", "#FFFFFF", "#74ACDF"]),
        ["USA"] = (Bands.Horizontal, ["#B22234", "#FFFFFF", "#3C3B6E"]),
        ["Portugal"] = (Bands.Vertical, ["#006600", "#FF0000", "#FF0000"]),
        ["Spain"] = (Bands.Horizontal, ["#AA151B", "#F1BF00", "#AA151B"]),
        ["Germany"] = (Bands.Horizontal, ["#000000", "#DD0000", "#FFCE00"]),
        ["Canada"] = (Bands.Vertical, ["#FF0000", "#FFFFFF", "#FF0000"]),
        ["Croatia"] = (Bands.Horizontal, ["#FF0000", "#FFFFFF", "#171796"]),
        ["Switzerland"] = (Bands.Cross, ["#FF0000", "#FFFFFF"]),
        ["France"] = (Bands.Vertical, ["#0055A4", "#FFFFFF", "#EF4135"]),
        ["Australia"] = (Bands.Disc, ["#00008B", "#00008B", "#FFFFFF"]),
        ["Austrailia"] = (Bands.Disc, ["#00008B", "#00008B", "#FFFFFF"]),
        ["Denmark"] = (Bands.Cross, ["#C8102E", "#FFFFFF"]),
        ["Russia"] = (Bands.Horizontal, ["#FFFFFF", "#0039A6", "#D52B1E"]),
        ["Mexico"] = (Bands.Vertical, ["#006847", "#FFFFFF", "#CE1126"]),
        ["Saudi Arabia"] = (Bands.Horizontal, ["#006C35", "#FFFFFF", "#006C35"]),
        ["India"] = (Bands.Horizontal, ["#FF9933", "#FFFFFF", "#138808"]),
        ["Iraq"] = (Bands.Horizontal, ["#CE1126", "#FFFFFF", "#000000"]),
        ["Pakistan"] = (Bands.Vertical, ["#FFFFFF", "#01411C", "#01411C"]),
        ["Turkey"] = (Bands.Disc, ["#E30A17", "#E30A17", "#FFFFFF"]),
        ["Japan"] = (Bands.Disc, ["#FFFFFF", "#FFFFFF", "#BC002D"]),
        ["Belgium"] = (Bands.Vertical, ["#000000", "#FDDA24", "#EF3340"]),
        ["South Korea"] = (Bands.Disc, ["#FFFFFF", "#FFFFFF", "#CD2E3A"]),
        ["Poland"] = (Bands.Horizontal, ["#FFFFFF", "#DC143C"]),
        ["Costa Rica"] = (Bands.Horizontal, ["#002B7F", "#FFFFFF", "#CE1126", "#FFFFFF", "#002B7F"]),
        ["Serbia"] = (Bands.Horizontal, ["#C6363C", "#0C4076", "#FFFFFF"]),
        ["Egypt"] = (Bands.Horizontal, ["#CE1126", "#FFFFFF", "#000000"]),
        ["Iran"] = (Bands.Horizontal, ["#239F40", "#FFFFFF", "#DA0000"]),
        ["Sweden"] = (Bands.Cross, ["#006AA7", "#FECC00"]),
        ["Uruguay"] = (Bands.Horizontal, ["#FFFFFF", "#0038A8", "#FFFFFF", "#0038A8", "#FFFFFF"]),
        ["Panama"] = (Bands.Vertical, ["#FFFFFF", "#DA121A", "#072357"]),
        ["Venezuela"] = (Bands.Horizontal, ["#FFCC00", "#00247D", "#CF142B"]),
        ["Jamaica"] = (Bands.Cross, ["#009B3A", "#FED100"]),
        ["Newzealand"] = (Bands.Disc, ["#00247D", "#00247D", "#CC142B"]),
        ["Ireland"] = (Bands.Vertical, ["#169B62", "#FFFFFF", "#FF883E"]),
        ["Italy"] = (Bands.Vertical, ["#009246", "#FFFFFF", "#CE2B37"]),
        ["Indonesia"] = (Bands.Horizontal, ["#FF0000", "#FFFFFF"]),
        ["Fiji"] = (Bands.Disc, ["#68BFE5", "#68BFE5", "#FFFFFF"]),
        ["PNG"] = (Bands.Vertical, ["#000000", "#CE1126"]),
        ["Angola"] = (Bands.Horizontal, ["#CC092F", "#000000"]),
        ["Ukraine"] = (Bands.Horizontal, ["#0057B7", "#FFD700"]),
        ["South Africa"] = (Bands.Horizontal, ["#E03C31", "#007749", "#001489"]),
        ["Nicaragua"] = (Bands.Horizontal, ["#0067C6", "#FFFFFF", "#0067C6"]),
        ["Senegal"] = (Bands.Vertical, ["#00853F", "#FDEF42", "#E31B23"]),
        ["Ivory Coast"] = (Bands.Vertical, ["#F77F00", "#FFFFFF", "#009E60"]),
        ["Bulgaria"] = (Bands.Horizontal, ["#FFFFFF", "#00966E", "#D62612"]),
        ["England"] = (Bands.Cross, ["#FFFFFF", "#CE1124"]),
        ["China"] = (Bands.Disc, ["#EE1C25", "#EE1C25", "#FFFF00"]),
        ["Cuba"] = (Bands.Horizontal, ["#002A8F", "#FFFFFF", "#002A8F", "#FFFFFF", "#002A8F"]),
        ["Dominican"] = (Bands.Cross, ["#002D62", "#FFFFFF"]),
        ["North Korea"] = (Bands.Horizontal, ["#024FA2", "#ED1C27", "#024FA2"]),
        ["Kazakhstan"] = (Bands.Disc, ["#00AFCA", "#00AFCA", "#FEC50C"]),
        ["Philippines"] = (Bands.Horizontal, ["#0038A8", "#CE1126"]),
        ["Thailand"] = (Bands.Horizontal, ["#A51931", "#F4F5F8", "#2D2A4A", "#F4F5F8", "#A51931"]),
    };

    /// <summary>Every team name of the game's tables, each once.</summary>
    public static IEnumerable<string> TeamNames =>
        ControllerScript.getArrayOfTopInternationalTeams
            .Concat(ControllerScript.LeagueTeams).Concat(ControllerScript.AmericanTeams).Concat(ControllerScript.OceanicTeams)
            .Concat(ControllerScript.AfricanTeams).Concat(ControllerScript.EuropianTeams).Concat(ControllerScript.AsianTeams)
            .Distinct(StringComparer.Ordinal);

    /// <summary>
    /// TeamNames holds each name once, so no key is registered twice. Nothing is painted here; each
    /// delegate keeps its own name for later.
    /// </summary>
    public static void Register(ResourceRegistry res)
    {
        foreach (var name in TeamNames)
        {
            string n = name;
            res.RegisterLazy("Flags/" + n, () => Make(n));
        }
    }

    /// <summary>
    /// Paints a new sprite on every call and keeps none itself. The bands go down first and the
    /// sheen last, its alpha falling from 0.16 at the top edge to 0 at y = 28.8.
    /// </summary>
    public static Sprite Make(string team)
    {
        var (kind, hex) = Designs.TryGetValue(team, out var d) ? d : Fallback(team);
        var colours = hex.Select(Color.FromHex).ToArray();
        const int w = 96, h = 64;
        var c = new ArtCanvas(w, h);
        // Shapes are functions that are negative inside. MathF.Max of two therefore keeps their
        // overlap, and MathF.Min joins them.
        var shape = ArtCanvas.RoundBox(0, 0, w, h, 8);
        int n = colours.Length;
        switch (kind)
        {
            case Bands.Vertical:
                // Scales x to a band index: with three colours, x = 40 gives 40 / 96 x 3 = 1.25,
                // so band 1. Math.Min keeps x = 96, which would give 3, in the last band.
                c.Fill(shape, (x, _) => colours[Math.Min(n - 1, (int)(x / w * n))]);
                break;
            case Bands.Horizontal:
                c.Fill(shape, (_, y) => colours[Math.Min(n - 1, (int)(y / h * n))]);
                break;
            case Bands.Cross:
                c.Fill(shape, colours[0]);
                // Joins two bars 14 thick, one centred at x = 36.48, left of the middle, and one
                // at y = 32, then clips them to the rounded outline.
                c.Fill((x, y) => MathF.Max(shape(x, y), MathF.Min(MathF.Abs(x - w * 0.38f) - 7f, MathF.Abs(y - h / 2f) - 7f)), colours[1]);
                break;
            case Bands.Disc:
                // The halves must come before the disc, which covers their middle with a radius of
                // 16.64. Equal first and second colours give a plain field, as for Japan.
                c.Fill(shape, (_, y) => y < h / 2f ? colours[0] : colours[1]);
                c.Fill(ArtCanvas.Circle(w / 2f, h / 2f, h * 0.26f), colours[2]);
                break;
        }
        // A light sheen along the top keeps flat colours from looking like blank boxes.
        c.Fill((x, y) => MathF.Max(shape(x, y), y - h * 0.45f), (_, y) => new Color(1, 1, 1, 0.16f * (1f - y / (h * 0.45f))));
        return c.ToSprite("Flag " + team);
    }

    /// <summary>
    /// Derives the design from the characters alone, so a name gets the same flag on every run,
    /// which string.GetHashCode would not promise.
    /// </summary>
    private static (Bands, string[]) Fallback(string team)
    {
        // The length of 7 is repeated in each % 7 below; change them together.
        string[] palette = ["#C8102E", "#FFFFFF", "#003DA5", "#009B48", "#FFD100", "#000000", "#F77F00"];
        int h = 17;
        foreach (char ch in team) h = h * 31 + ch;
        // Long names overflow and may turn the hash negative. Clearing the sign bit keeps the
        // remainders usable as indexes.
        h &= 0x7fffffff;
        // The second colour steps on by one when it would equal the first; the third may repeat
        // either. For "A" the hash is 17 x 31 + 65 = 592: even, so Vertical, with indexes 4, 1 and
        // 1, a yellow band and then white over two thirds.
        return ((h & 1) == 0 ? Bands.Vertical : Bands.Horizontal,
            [palette[h % 7], palette[(h / 7 + 1) % 7 == h % 7 ? (h / 7 + 2) % 7 : (h / 7 + 1) % 7], palette[(h / 49 + 3) % 7]]);
    }
}
