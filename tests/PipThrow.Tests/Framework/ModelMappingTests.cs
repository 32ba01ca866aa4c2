/*
 * Pins down how ModelJson, ModelXml and ModelCopy turn plain model objects into text or copies and
 * back. The nested classes are the models: Sample and Part cover the value kinds, Nest and its
 * leaves cover inheritance inside lists. Filled supplies one populated Sample, whose text is
 * compared with SampleJson and with the output of the platform's XmlSerializer. The models define
 * no equality, so whole objects are compared through the JSON they produce.
 */
using System.Text.Json;
using System.Xml;
using System.Xml.Serialization;

namespace PipThrow.Tests;

public sealed class ModelMappingTests
{
    /// <summary>
    /// Properties come first, then the static field, then instance fields in declared order, which
    /// is why Twice leads although Sample declares it last. Friday is written as its number, 5.
    /// </summary>
    private const string SampleJson =
        """{"Twice":-6,"Version":2,"Id":-3,"ratio":0.1,"big":5000000000,"on":true,"text":"İı \"<★>\"","unset":null,""" +
        """ "day":5,"at":"2026-03-04T05:06:07Z","flags":[false,true],"parts":[{"sizes":[1.5,2]}]}""";

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("fa-IR")]
    public void Texts_are_the_same_under_any_culture_and_read_back(string culture)
    {
        // These cultures differ in decimal sign, in the casing of i and in calendar, any of which
        // would alter the text if formatting followed the current culture.
        using var scope = new CultureScope(culture);
        var json = ModelJson.Write(Filled());
        var xml = ModelXml.Write(Filled(), typeof(Sample));

        // The only comma followed by a space is where the two halves of the constant join, so the
        // replacement touches nothing else.
        Assert.Equal(SampleJson.Replace(", ", ","), json);
        // The text includes Twice and Version, which cannot be assigned; reading has to pass over
        // them for the round trip to work.
        Assert.Equal(json, ModelJson.Write(ModelJson.Read<Sample>(json)));
        Assert.Equal(StandardXml(Filled()), xml);
        Assert.Equal(json, ModelJson.Write(ModelXml.Read<Sample>(xml)));
    }

    [Fact]
    public void Unknown_members_are_skipped_and_missing_ones_keep_their_defaults()
    {
        // The Id nested in the unknown member must not leak out, "id" must not match Id by case,
        // and 5.0 counts as the integer 5.
        var fromJson = ModelJson.Read<Sample>("""{"new":{"Id":1},"Twice":8,"Version":9,"id":2,"Id":5.0}""")!;
        var fromXml = ModelXml.Read<Sample>("<Sample>note<new><Id>1</Id></new><!-- --><Version>9</Version><Id> 5 </Id></Sample>");

        Assert.All([fromJson, fromXml], sample => Assert.Equal(ModelJson.Write(new Sample { Id = 5 }), ModelJson.Write(sample)));
        // Both inputs carried Version 9, so this shows that reading leaves static state alone.
        Assert.Equal(2, Sample.Version);
    }

    [Fact]
    public void A_null_never_lands_where_the_code_expects_a_value()
    {
        List<string> refused = [];

        // A null for text keeps the default, a null list element becomes an empty Part, and a null
        // sizes stays an empty list. The refused names are collected in reading order; unset is
        // declared nullable, so its null is accepted and not listed.
        var sample = ModelJson.Read<Sample>("""{"text":null,"unset":null,"parts":[null,{"sizes":null}]}""", refused)!;

        Assert.Equal("default", sample.text);
        Assert.Equal([0, 0], sample.parts.Select(part => part.sizes.Count));
        Assert.Equal(["text", "parts", "sizes"], refused);
    }

    [Fact]
    public void A_style_leaves_members_out_and_writes_nulls_as_empty()
    {
        // Omit returns true for members to drop, so only names starting with "wall" are written.
        var style = new JsonStyle(NullsAsEmpty: true, Omit: member => !member.Name.StartsWith("wall", StringComparison.Ordinal));

        Assert.Equal(
            """{"wallFrame_BuyOrderList":[],"wallFrame_BuySkuList":[],"wallFrame_ChangeOrder":0,"wallFrame_ChangeSku":""}""",
            ModelJson.Write(new StoreSession(), style));
    }

    [Fact]
    public void Maps_keep_their_order() =>
        Assert.Equal("""{"b":"1","a":""}""", ModelJson.Write(ModelJson.Read<Dictionary<string, string>>("""{"b":"1","a":""}""")));

    /// <summary>
    /// Fractions and numbers too large for the member are refused rather than rounded, cut or
    /// turned into infinity. ThrowsAny is needed because the JSON library may throw a type derived
    /// from JsonException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"Id":1""")]
    [InlineData("[]")]
    [InlineData("""{"Id":"1"}""")]
    [InlineData("""{"Id":1.5}""")]
    [InlineData("""{"Id":5000000000}""")]
    [InlineData("""{"ratio":1e99}""")]
    [InlineData("""{"at":"yesterday"}""")]
    [InlineData("""{"parts":{}}""")]
    [InlineData("""{"text":"\ud800"}""")]
    public void Json_that_does_not_fit_is_rejected(string text) =>
        Assert.ThrowsAny<JsonException>(() => ModelJson.Read<Sample>(text));

    /// <summary>
    /// Assert.Throws accepts only XmlException itself, so number, date or enum parsing failures
    /// must surface as that type too. Booleans are lower case as in XML Schema, and a document type
    /// is refused, so its external entity is not resolved.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<Sample><Id>1</Id>")]
    [InlineData("<Sample/><Sample/>")]
    [InlineData("<Other/>")]
    [InlineData("<Sample><Id>1,5</Id></Sample>")]
    [InlineData("<Sample><Id>5000000000</Id></Sample>")]
    [InlineData("<Sample><on>True</on></Sample>")]
    [InlineData("<Sample><day>Someday</day></Sample>")]
    [InlineData("<Sample><text><b>x</b></text></Sample>")]
    [InlineData("""<!DOCTYPE Sample [<!ENTITY e SYSTEM "file:///etc/hostname">]><Sample><text>&e;</text></Sample>""")]
    public void Xml_that_does_not_fit_is_rejected(string text) => Assert.Throws<XmlException>(() => ModelXml.Read<Sample>(text));

    /// <summary>
    /// Builds a new object per call. Values are chosen to strain the writers: 0.1f must not print
    /// extra digits, big exceeds an int, and text mixes quotes, angle brackets and both Turkish i
    /// letters. unset stays null.
    /// </summary>
    private static Sample Filled() => new()
    {
        Id = -3,
        ratio = 0.1f,
        big = 5_000_000_000,
        on = true,
        text = "İı \"<★>\"",
        day = DayOfWeek.Friday,
        at = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc),
        flags = [false, true],
        parts = [new Part { sizes = [1.5f, 2] }],
    };

    [Fact]
    public void A_copy_shares_nothing_that_a_change_can_reach()
    {
        // The null entry checks that copying keeps gaps in a list instead of failing on them or
        // dropping them.
        var games = new QMCrossSellDb { appData = [new CsAppData { sku = "pear", impressionCount = 2 }, null!] };
        var record = new Nest
        {
            items = [new Leaf { n = 1 }, new Branch { n = 2, leaves = [new Leaf { n = 3 }] }],
            tags = [new Tagged { n = 4, tag = "four" }],
        };
        // Taken before copying, these snapshots let the copies be compared with the untouched
        // originals.
        var (gamesBefore, recordBefore) = (ModelJson.Write(games), ModelJson.Write(record));

        var (gamesCopy, recordCopy) = (ModelCopy.Deep(games), ModelCopy.Deep(record));
        Assert.Equal(gamesBefore, ModelJson.Write(gamesCopy));
        Assert.Equal(recordBefore, ModelJson.Write(recordCopy));
        // Changes are made at different depths of the copies; the cast to Branch also fails unless
        // the copy kept the element's runtime type.
        gamesCopy.appData[0].impressionCount = 9;
        gamesCopy.appData.Add(new CsAppData());
        ((Branch)recordCopy.items[1]).leaves[0].n = 9;
        recordCopy.items[0].n = 9;
        Assert.Equal((4, "four"), (recordCopy.tags[0].n, recordCopy.tags[0].tag));
        recordCopy.tags[0].n = 9;

        // The originals must still hold their first values: two entries, impression count 2, and n
        // of 1, 3 and 4.
        Assert.Equal((2, 2), (games.appData.Count, games.appData[0].impressionCount));
        Assert.Equal((1, 3, 4), (record.items[0].n, ((Branch)record.items[1]).leaves[0].n, record.tags[0].n));
    }

    /// <summary>
    /// Gives the reference text. Serialize flushes the writer, so the string is complete although
    /// the writer is disposed only on return.
    /// </summary>
    private static string StandardXml(Sample sample)
    {
        var text = new StringWriter();
        using var writer = XmlWriter.Create(text, new() { Indent = true, OmitXmlDeclaration = true, NewLineChars = "\n" });
        new XmlSerializer(typeof(Sample)).Serialize(writer, sample);
        return text.ToString();
    }

    public sealed class Sample
    {
        /// <summary>
        /// Being static and read-only, it appears in the JSON but not in what XmlSerializer writes.
        /// </summary>
        public static readonly int Version = 2;

        public int Id;
        public float ratio;
        public long big;
        public bool on;
        public string text = "default";
        public string? unset;
        public DayOfWeek day;
        public DateTime at = DateTime.UnixEpoch;
        public bool[] flags = [];

        /// <summary>
        /// In XML the list elements are named piece instead of Part, so ModelXml has to honour this
        /// attribute to match the reference.
        /// </summary>
        [XmlArrayItem("piece")]
        public List<Part> parts = [];

        public int Twice => Id * 2;
    }

    public sealed class Part
    {
        public List<float> sizes = [];
    }

    /// <summary>
    /// Its items list mixes Leaf with a derived type, while tags declares the derived type itself,
    /// so inherited and own fields both have to be copied.
    /// </summary>
    public sealed class Nest
    {
        public List<Leaf> items = [];
        public List<Tagged> tags = [];
    }

    public class Leaf
    {
        public int n;
    }

    public sealed class Branch : Leaf
    {
        public List<Leaf> leaves = [];
    }

    public sealed class Tagged : Leaf
    {
        public string? tag;
    }
}
