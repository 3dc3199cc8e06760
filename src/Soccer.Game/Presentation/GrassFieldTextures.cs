/*
 * Shows one of grasses 1 to 3 by putting its texture on a shared material and its stadium text on
 * a label. Opening the chooser and both arrow handlers only set the number i, then call Show,
 * which reads i and refreshes both outputs.
 */
using Soccer.Game.Core;

namespace Soccer.Game.Presentation;

// The grass chooser: shows one of three pitches with its stadium's details; the arrows step through them.
public sealed class GrassFieldTextures : Behaviour
{
    public Material? randomFields;
    public Text? stadiumDetails;
    /// <summary>The grass shown, 1 to 3.</summary>
    public int i;
    public Image? fieldTexture;

    /// <summary>
    /// Indexed directly by grass number, so the order matters; Show passes 1 to 3, and DetailsFor
    /// clamps numbers outside the table to its ends.
    /// </summary>
    private static readonly string[] s_details =
    {
        Details("OVAL STADIUM", "Capacity: 20,000", "Weather: Cold", "Temperature: 2° C/ 35.7°F", "Wind:  4km/h North"),
        Details("PRO SOCCER STADIUM", "Capacity: 30,000", "Weather: Mild Cold", "Temperature: 3° C/ 37.4°F", "Wind:  7km/h South East"),
        Details("OVAL STADIUM", "Capacity: 34,000", "Weather: Normal", "Temperature: 4° C/ 39.2°F", "Wind:  7km/h South"),
        Details("PRO SOCCER STADIUM", "Capacity: 15,000", "Weather: Extreme Cold", "Temperature: 0° C/ 32°F", "Wind:  10km/h North West"),
    };

    private static string Details(string heading, params string[] lines) => heading + "\n\n" + string.Join("\n", lines);

    /// <summary>The details text of grass <paramref name="number"/> (0 to 3).</summary>
    public static string DetailsFor(int number) => s_details[Math.Clamp(number, 0, s_details.Length - 1)];

    protected override void Awake()
    {
        i = Rand.Range(1, 3);
        Show();
    }

    public void textureUp()
    {
        // Wraps past the end: 1, 2, 3, then 1 again.
        i = i >= 3 ? 1 : i + 1;
        Show();
    }

    public void textureDown()
    {
        i = i <= 1 ? 3 : i - 1;
        Show();
    }

    private void Show()
    {
        if (randomFields != null)
        {
            var texture = Resources.Load<Texture2D>("Grass/stadium" + i);
            // With no texture the material keeps its earlier one, while the details text below
            // still changes to the new number.
            if (texture != null) randomFields.MainTexture = texture;
            else Log.Warn($"No grass texture 'Grass/stadium{i}'");
        }
        if (stadiumDetails == null) return;
        stadiumDetails.Value = DetailsFor(i);
        GameConstants.updateTextLocalization(stadiumDetails);
    }
}
