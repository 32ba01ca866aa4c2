/*
 * Builds the store's lists of fruits, knives and walls as fixed tables in code. Each list method
 * makes its rows through one private helper and returns a new list at every call, so adding or
 * removing rows in one result leaves the next call's untouched. Rows are told apart by name alone:
 * two reserved names mark the random pick and the filler, and the count of real items leaves out
 * exactly those.
 */
namespace PipThrow;

/// <summary>What the store offers. Row 0 of each list is the random pick, and row 1 the item that every player owns.</summary>
public static class ItemCatalogue
{
    /// <summary>
    /// A constant, as the pattern in CountItems requires. A real item given this name would drop
    /// out of that count.
    /// </summary>
    private const string RandomPick = "Random";

    /// <summary>The name of the rows that only fill up a grid's last line.</summary>
    public const string Filler = "Null";

    /// <summary>
    /// Fifteen named rows and three fillers make 18, and CountItems gives 14, since it leaves out
    /// the random pick too. A new fruit can take a filler's place and keep the length.
    /// </summary>
    public static List<StoreView.FrameList> Fruits() =>
    [
        Row(RandomPick, 9999),
        Row("Watermellon", 0),
        Row("Kiwi", 15, "2"),
        Row("Orange", 15),
        Row("Apple", 15, "hot"),
        Row("Mangosteen", 15),
        Row("Coconut", 15),
        Row("Lemon", 15),
        Row("Dragon Fruit", 15, "3"),
        Row("Grape Fruit", 15),
        Row("Cantaloupe", 15),
        Row("Tomato", 15, "1"),
        Row("Granny Smith", 30),
        Row("Avocado", 30),
        Row("Pineapple", 30),
        Row(Filler, 9999),
        Row(Filler, 9999),
        Row(Filler, 9999),
    ];

    /// <summary>Ten models in three colours each. Every third knife is won on a special stage.</summary>
    public static List<StoreView.FrameList> Knives() =>
    [
        Row(RandomPick, 9999),
        Row("Gold Knife", 0),
        Row("Blue Knife", 15),
        Row("Red Knife", 15),
        Row("Iron Ninja", 15),
        Row("Bloody Ninja", 15),
        Row("Dark Ninja", 15),
        Row("Juniper Duke", 15),
        Row("Navy Duke", 15),
        Row("Velvet Duke", 15),
        Row("Black Lady", 15),
        Row("Bronze Lady", 15),
        Row("Pink Lady", 15),
        Row("Yellow Cutter", 15),
        Row("Blue Cutter", 15, "2"),
        Row("Red Cutter", 15),
        Row("Grassy Scissors", 15),
        Row("Ruby Scissors", 15),
        Row("Turquoise Scissors", 15, "3"),
        Row("Silver Chef", 15, "hot"),
        Row("Golden Chef", 15),
        Row("Sapphire Chef", 15),
        Row("Blue Butterfly", 15),
        Row("Purple Butterfly", 15),
        Row("Red Butterfly", 15),
        Row("Stone Knife", 15),
        Row("Ivory Knife", 15),
        Row("Bone Knife", 15),
        Row("Green Pirate", 30),
        Row("Red Pirate", 30),
        Row("Pirate King", 30, "1"),
        Row(Filler, 99),
        Row(Filler, 99),
    ];

    /// <summary>
    /// Sixteen named rows and two fillers make 18, of which CountItems counts 15. Only this list
    /// sets isLight, row by row.
    /// </summary>
    public static List<StoreView.FrameList> Walls() =>
    [
        Row(RandomPick, 9999),
        Row("Solid Color", 0),
        Row("Cabin", 15, "2", isLight: true),
        Row("Pink Plaid", 15, isLight: true),
        Row("Blue Plaid", 15),
        Row("Grassland", 15),
        Row("Kraft Paper", 15),
        Row("Marble", 15, isLight: true),
        Row("Gray Wool", 15),
        Row("Cartesian Paper", 15, isLight: true),
        Row("Blue Dots", 15, "hot"),
        Row("Yellow Dots", 15),
        Row("Red Triangle", 15),
        Row("Green Triangle", 30),
        Row("Newspaper", 30, "1", isLight: true),
        Row("Wrinkled Paper", 30, "3", isLight: true),
        Row(Filler, 9999),
        Row(Filler, 9999),
    ];

    /// <summary>How many of the rows are real items.</summary>
    public static int CountItems(List<StoreView.FrameList> rows) => rows.Count(row => row.sku is not (RandomPick or Filler));

    /// <summary>
    /// A row that names no tag gets null rather than an empty text, and counts as not light.
    /// </summary>
    private static StoreView.FrameList Row(string sku, int price, string? tag = null, bool isLight = false) =>
        new() { sku = sku, price = price, tag = tag, isLight = isLight };
}
