/*
 * Holds a table of default player names and turns a side's row into the text of a squad file. The
 * numeric value of the side picks the row, and the position in the row picks the slot, so the
 * order of both matters. For writes one side's text and Fill hands that text to the screen for
 * each side in the enum. NamesOf gives the bare names as a clone, so a caller can edit the result
 * without altering the shared table, and it falls back to the first row for a value the enum does
 * not define.
 */
using System.Text;
using Soccer.Game.Squad;

namespace Soccer.Game.Content.Menus;

// The built-in squad of every side: eleven common family names of the country, slots "a" to "j"
// for the outfield shirts 2 to 11 and "k" for the keeper. A side's file starts as this text.
public static class SquadNameTexts
{
    /// <summary>
    /// Rows follow the numeric values of selectedTeam, starting at zero: value 0 reads the row that
    /// begins with Silva, value 2 the one that begins with Smith. Inserting or moving a row gives
    /// every side after it another country's names, so a new side needs its row at the index of its
    /// enum value. Within a row the keeper comes last, at index 10.
    /// </summary>
    private static readonly string[][] Names =
    {
        ["Silva", "Souza", "Costa", "Pereira", "Almeida", "Ribeiro", "Carvalho", "Gomes", "Martins", "Rocha", "Barbosa"],
        ["Gonzalez", "Rodriguez", "Fernandez", "Lopez", "Diaz", "Martinez", "Perez", "Romero", "Sosa", "Alvarez", "Torres"],
        ["Smith", "Johnson", "Williams", "Brown", "Miller", "Davis", "Wilson", "Moore", "Taylor", "Anderson", "Clark"],
        ["Ferreira", "Santos", "Oliveira", "Sousa", "Lopes", "Marques", "Pinto", "Correia", "Teixeira", "Moreira", "Nunes"],
        ["Garcia", "Sanchez", "Ruiz", "Moreno", "Navarro", "Jimenez", "Molina", "Ortega", "Delgado", "Castro", "Serrano"],
        ["Martin", "Bernard", "Dubois", "Thomas", "Robert", "Richard", "Petit", "Durand", "Leroy", "Moreau", "Laurent"],
        ["Muller", "Schmidt", "Schneider", "Fischer", "Weber", "Meyer", "Wagner", "Becker", "Schulz", "Hoffmann", "Koch"],
        ["Tremblay", "Roy", "Gagnon", "Cote", "Bouchard", "Campbell", "MacDonald", "Stewart", "Grant", "Fraser", "Leblanc"],
        ["Horvat", "Kovacevic", "Babic", "Maric", "Juric", "Novak", "Kovacic", "Knezevic", "Vukovic", "Tomic", "Bozic"],
        ["Meier", "Keller", "Huber", "Baumann", "Frei", "Gerber", "Brunner", "Zimmermann", "Steiner", "Moser", "Widmer"],
        ["Khan", "Ahmed", "Ali", "Hussain", "Malik", "Iqbal", "Butt", "Qureshi", "Sheikh", "Raza", "Javed"],
        ["Sharma", "Singh", "Kumar", "Patel", "Gupta", "Reddy", "Nair", "Das", "Iyer", "Menon", "Rao"],
        ["Jensen", "Nielsen", "Hansen", "Pedersen", "Andersen", "Christensen", "Larsen", "Sorensen", "Rasmussen", "Jorgensen", "Madsen"],
        ["Ivanov", "Smirnov", "Kuznetsov", "Popov", "Sokolov", "Lebedev", "Kozlov", "Novikov", "Morozov", "Volkov", "Orlov"],
        ["Hernandez", "Ramirez", "Flores", "Cruz", "Reyes", "Morales", "Gutierrez", "Ortiz", "Chavez", "Mendoza", "Vargas"],
        ["Jones", "Kelly", "Ryan", "Walker", "White", "Harris", "Thompson", "King", "Wright", "Mitchell", "Nguyen"],
        ["Al-Harbi", "Al-Qahtani", "Al-Ghamdi", "Al-Otaibi", "Al-Dosari", "Al-Shehri", "Al-Zahrani", "Al-Mutairi", "Al-Anazi", "Al-Shammari", "Al-Subaie"],
        ["Hassan", "Abbas", "Kadhim", "Jassim", "Hamid", "Mahmoud", "Salman", "Karim", "Saleh", "Jabbar", "Rahim"],
        ["Yilmaz", "Kaya", "Demir", "Sahin", "Celik", "Yildiz", "Aydin", "Ozturk", "Arslan", "Dogan", "Kilic"],
        ["Sato", "Suzuki", "Takahashi", "Tanaka", "Watanabe", "Ito", "Yamamoto", "Nakamura", "Kobayashi", "Kato", "Yoshida"],
        ["Peeters", "Janssens", "Maes", "Jacobs", "Mertens", "Willems", "Claes", "Goossens", "Wouters", "Dubois", "Lambert"],
        ["Kim", "Lee", "Park", "Choi", "Jung", "Kang", "Cho", "Yoon", "Jang", "Lim", "Han"],
        ["Nowak", "Kowalski", "Wisniewski", "Wojcik", "Kaminski", "Dabrowski", "Zajac", "Krol", "Wieczorek", "Jablonski", "Mazur"],
        ["Vargas", "Jimenez", "Mora", "Rojas", "Solano", "Araya", "Quesada", "Chaves", "Alfaro", "Calderon", "Brenes"],
        ["Jovanovic", "Petrovic", "Nikolic", "Markovic", "Djordjevic", "Stojanovic", "Ilic", "Pavlovic", "Popovic", "Lazic", "Todorovic"],
        ["Mohamed", "Ibrahim", "Mostafa", "Hassan", "Mahmoud", "Abdelrahman", "Youssef", "Fathy", "Said", "Gamal", "Soliman"],
        ["Hosseini", "Mohammadi", "Rezaei", "Ahmadi", "Karimi", "Moradi", "Jafari", "Rahimi", "Ghasemi", "Sadeghi", "Heidari"],
        ["Andersson", "Johansson", "Karlsson", "Nilsson", "Eriksson", "Larsson", "Olsson", "Persson", "Svensson", "Gustafsson", "Lindberg"],
    };

    /// <summary>The first version of a side's squad file.</summary>
    public static string For(UiPlayerNameListMenu.selectedTeam side)
    {
        // Unlike NamesOf, this does no check first, so a value without a row throws an index
        // error.
        var names = Names[(int)side];
        // Lines end in a plain newline on each platform, which keeps the generated text the same
        // everywhere.
        var sb = new StringBuilder("<Player>\n");
        // SquadNameFile decides the number of slots and their element names, so the format is
        // defined there and not here. Each row needs at least Slots names, or the lookup throws.
        // For side 0 the first pass puts Silva inside the element named by SlotElements[0]. Names
        // are written without escaping, so the table must stay free of characters such as the
        // ampersand that have a meaning in XML.
        for (int i = 0; i < SquadNameFile.Slots; i++)
            sb.Append("  <").Append(SquadNameFile.SlotElements[i]).Append('>').Append(names[i])
              .Append("</").Append(SquadNameFile.SlotElements[i]).Append(">\n");
        return sb.Append("</Player>\n").ToString();
    }

    /// <summary>A side's built-in names by slot, as a fresh copy.</summary>
    public static string[] NamesOf(UiPlayerNameListMenu.selectedTeam side) =>
        Enum.IsDefined(side) ? (string[])Names[(int)side].Clone() : (string[])Names[0].Clone();

    /// <summary>Gives the screen every side's built-in names.</summary>
    public static void Fill(UiPlayerNameListMenu screen)
    {
        // Walks the enum rather than the table, so a newly added side is picked up by itself, but
        // it must have its row by then: the first side without one throws and the sides after it
        // are not set.
        foreach (var side in Enum.GetValues<UiPlayerNameListMenu.selectedTeam>())
            screen.SetBuiltIn(side, For(side));
    }
}
