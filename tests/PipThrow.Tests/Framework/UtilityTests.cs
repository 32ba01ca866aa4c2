/*
 * Checks shared helpers: list parsing, language names, formatting, rounding, XML dumps, colours,
 * canvas measurements and the shake animation. Most tests call a helper directly and compare its
 * result, while the shake tests must step the game, because the movement only shows over time.
 * xUnit builds a new instance of the class for each case and disposes it afterwards, so each case
 * has its own TestGame. Tests that depend on the culture hold a CultureScope until they end.
 */
using System.Globalization;

namespace PipThrow.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Spaces around a number and empty entries are dropped, and "{}" gives an empty array, not
    /// null. One bad entry spoils the whole list: "{1,x}" gives null instead of { 1 }, and
    /// 99999999999 does the same because it is above the int limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("{4,0, -3 }", new[] { 4, 0, -3 })]
    [InlineData("{8,,16}", new[] { 8, 16 })]
    [InlineData("{}", new int[0])]
    [InlineData("{1,x}", null)]
    [InlineData("{99999999999}", null)]
    [InlineData(null, null)]
    public void A_list_text_gives_its_numbers_or_a_logged_null(string? text, int[]? numbers)
    {
        Assert.Equal(numbers, QMTechUtil.ConvertStringtoIntArray(text));
        // Works in both directions: a null result must be logged and a good one must not.
        // StartsWith also means that the exception has to be the first thing in the log.
        Assert.Equal(numbers is null, game.LogText.StartsWith("ConvertStringtoIntArray exception: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Script, region and variant make no difference, so both sr-Cyrl-RS and sr-Latn-ME are
    /// Serbian, and "tl" shares its name with "fil". A real culture whose language is not listed,
    /// such as haw-US, gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "English")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("nn", "Norwegian")]
    [InlineData("zh-Hant-TW", "Chinese")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("bg-BG", "Bulgarian")]
    [InlineData("ca-ES-valencia", "Catalan")]
    [InlineData("hr-HR", "Croatian")]
    [InlineData("sr-Cyrl-RS", "Serbian")]
    [InlineData("sr-Latn-ME", "Serbian")]
    [InlineData("sk-SK", "Slovak")]
    [InlineData("sl-SI", "Slovenian")]
    [InlineData("lt-LT", "Lithuanian")]
    [InlineData("lv-LV", "Latvian")]
    [InlineData("et-EE", "Estonian")]
    [InlineData("is-IS", "Icelandic")]
    [InlineData("fa-IR", "Persian")]
    [InlineData("bn-IN", "Bengali")]
    [InlineData("gd-GB", "ScottishGaelic")]
    [InlineData("smj-SE", "Sami")]
    [InlineData("fil-PH", "Filipino")]
    [InlineData("tl", "Filipino")]
    [InlineData("ckb-IQ", "Kurdish")]
    [InlineData("haw-US", "Unknown")]
    [InlineData("eo", "Unknown")]
    [InlineData("", "Unknown")]
    public void The_system_language_is_named_as_the_game_lists_it_or_else_unknown(string culture, string name)
    {
        using var scope = new CultureScope(culture);

        Assert.Equal(name, QMPlatform.LanguageName);
    }

    [Fact]
    public void Every_language_that_the_game_lists_is_that_of_some_culture()
    {
        var named = CultureInfo.GetCultures(CultureTypes.AllCultures).Select(Languages.Of).ToHashSet();

        // Except leaves the enum members that no culture maps to, so a member added to Language
        // without a mapping in Languages.Of fails here.
        Assert.Empty(Enum.GetValues<Language>().Except(named));
    }

    [Fact]
    public void Numbers_and_texts_are_formatted_alike_under_another_culture()
    {
        // German writes a decimal comma and groups digits with a point, so parsing by the current
        // culture would read "1.5" as 15.
        using var scope = new CultureScope("de-DE");

        Assert.Equal([1.5, 2], QMTechUtil.ConvertStringtoDoubleArray("{1.5,2}")!);
        Assert.Equal(["a", "b"], QMTechUtil.ConvertStringtoStringArray("{ a,b }", toTrim: true)!);
        // The width counts digits and not the sign, so -7 becomes -0007, and a number longer than
        // the width is left whole.
        Assert.Equal("0007 -0007 12345", string.Join(' ', new[] { 7, -7, 12345 }.Select(n => QMTechUtil.PadZero(n, 4))));
        Assert.Equal("1st 22nd 3rd 111th -1th", string.Join(' ', new[] { 1, 22, 3, 111, -1 }.Select(QMGameUtil.Ordinal)));
        Assert.Equal(@"a\t\""\\", QMTechUtil.ReplaceString.StringLiteral("a\t\"\\"));
    }

    /// <summary>
    /// Zero is its own bucket but rounds to the multiple 5, not 0. A value above the last bucket
    /// stays there: 11 gives 10, while the next multiple of 5 is 15.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(4, 5, 5)]
    [InlineData(11, 10, 15)]
    public void Values_round_up_to_a_bucket_or_a_multiple(float value, int bucket, int multiple)
    {
        Assert.Equal(bucket, QMTechUtil.RoundUpToNearestNumber(value, [0, 1, 3, 5, 10]));
        Assert.Equal(multiple, QMTechUtil.RoundUpToNearestNumber(value, 5));
    }

    [Fact]
    public void A_dump_is_xml_or_a_logged_null()
    {
        Assert.Contains("<int>4</int>", QMTechUtil.ConvertObjectToXmlString<List<int>>(new List<int> { 4 }, "Fours", true));
        // The failure must reach the log although this call passes null and false where the first
        // passes a name and true.
        Assert.Null(QMTechUtil.ConvertObjectToXmlString<HashSet<int>>(new HashSet<int>(), null, false));
        Assert.Contains(") Fours ] = \n\n<ArrayOfInt ", game.LogText);
        Assert.Contains("Failed to Print Content for", game.LogText);
    }

    [Fact]
    public void Colours_go_to_hex_and_back()
    {
        Assert.Equal(Color.Rgb(0x47C48B), QMGameUtil.HexToColor("47C48B"));
        // The last two of eight digits are alpha: 80 in hex is 128. Going back to text drops alpha
        // and gives capitals.
        Assert.Equal(128 / 255f, QMGameUtil.HexToColor("95FFB780").A);
        Assert.Equal("95FFB7", QMGameUtil.ColorToHex(QMGameUtil.HexToColor("95ffb780")));
    }

    [Fact]
    public void Measurements_are_in_canvas_units_whatever_the_window_or_the_box()
    {
        var canvas = game.Root.Child("Canvas").Add(new Canvas(0));
        var wide = canvas.Object.Child("Wide").Sized(2000, 200).Add(new Label("Pip Throw", 80));
        var cramped = canvas.Object.Child("Cramped").Sized(50).With(new Label("Pip Throw", 80));

        // The cramped label has a box 50 wide, so its measured length can only match the wide
        // label's if the box plays no part.
        Assert.Equal(wide.TextSize.X, QMGameUtil.CalculateLengthOfText(cramped), tolerance: 1);
        Assert.Equal(1218, QMGameUtil.ToCanvasPoint(new Vector2(0, Screen.Height), canvas).Y, tolerance: 0.1f);
    }

    [Fact]
    public void A_shake_stays_within_its_reach_dies_away_and_ends_at_rest_even_when_restarted()
    {
        var fruit = game.Root.Child("Fruit").At(1, 2);
        QMAnimation.Instance.Shake(fruit, 0.1f, 1, isLockX: false);
        game.Step(5);
        Assert.NotEqual(1, fruit.Position.X);

        // Restarts the shake while the fruit is displaced. Rest must remain (1, 2): taking the
        // current position as the new rest would leave the fruit shifted at the end.
        QMAnimation.Instance.Shake(fruit, 0.1f, 1, isLockX: true);
        List<Vector2> offsets = [];
        game.BeforeStep = () => offsets.Add(fruit.Position - new Vector2(1, 2));
        game.Run(1.1f);

        Assert.All(offsets, offset => Assert.Equal(0, offset.X));
        Assert.InRange(offsets.Max(offset => offset.Length()), 0.08f, 0.1001f);
        // There is one offset per step. Samples 37 to 45 must still reach 0.07, and from the 57th
        // on none may pass 0.021, about a fifth of the reach. Max throws on an empty sequence, so
        // the run has to last more than 56 steps.
        Assert.InRange(offsets.Skip(36).Take(9).Max(offset => offset.Length()), 0.07f, 0.1001f);
        Assert.InRange(offsets.Skip(56).Max(offset => offset.Length()), 0, 0.021f);
        Assert.Equal(new Vector2(1, 2), fruit.Position);
    }

    [Fact]
    public void A_shake_ends_with_its_object()
    {
        var fruit = game.Root.Child("Fruit");
        QMAnimation.Instance.Shake(fruit, 0.1f, 1, isLockX: false);

        fruit.Destroy();
        game.Step(2);

        Assert.Equal(0, game.World.Census.Routines);
    }
}
