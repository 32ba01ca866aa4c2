/*
 * Checks how the settings file is loaded from a folder: missing values, which values count as
 * secrets, and the refusal of malformed or oversized files. Error messages must name the file and
 * the mistake but never repeat a value, since the file holds keys.
 */
namespace PipThrow.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void What_is_not_set_is_empty_and_keys_count_as_secrets()
    {
        // The folder has no settings file yet, and loading it must still work.
        Assert.Equal("", Settings.Load(folder.Path)["RewardAppId"]);

        var settings = Load("""{"RewardAppId":"7","RewardAppSecret":"one","QMServerApiKey":"two","QMGeoipLicenseKey":""}""");

        Assert.Equal(("7", ""), (settings["RewardAppId"], settings["UserState"]));
        // The id is no secret, and a key without a value is left out of the list.
        Assert.Equal(["one", "two"], settings.Secrets);
    }

    [Theory]
    [InlineData("", "line 1")]
    [InlineData("{\n\"ApiKey\": s3cret\n}", "line 2")]
    [InlineData("[\"s3cret\"]", "one JSON object")]
    [InlineData("{\"Api\\nKey\": [\"s3cret\"]}", "\"Api Key\" must be a string")]
    [InlineData("{\"ApiKey\": \"s3cret\", \"ApiKey\": \"\"}", "\"ApiKey\" is set twice")]
    [InlineData("{\"ApiKey\": \"s3cret\\ud800\"}", "escape")]
    public void A_malformed_file_is_refused_in_one_line_that_quotes_no_value(string content, string mistake)
    {
        var message = Assert.Throws<SettingsException>(() => Load(content)).Message;

        Assert.StartsWith(folder[Settings.FileName], message, StringComparison.Ordinal);
        Assert.Contains(mistake, message, StringComparison.Ordinal);
        // The fourth case has a line break inside its key, which must come out as a space to keep
        // the message on one line.
        Assert.DoesNotMatch("\n|s3cret", message);
    }

    [Fact]
    public void A_huge_file_is_refused_by_name_before_it_is_read()
    {
        using (var file = File.Create(folder[Settings.FileName]))
        {
            // Sets the length without writing any content, so the size is tested cheaply.
            file.SetLength(1_200_000_000);
        }

        var message = Assert.Throws<SettingsException>(() => Settings.Load(folder.Path)).Message;

        Assert.Equal($"{folder[Settings.FileName]}: the file is larger than 1 MB", message);
        // The surrounding JSON takes 16 characters, so 1048560 letters bring the file to exactly
        // 1048576 bytes, the largest size allowed.
        var justSmallEnough = new string('x', (1024 * 1024) - """{"UserState":""}""".Length);
        Assert.Equal(justSmallEnough, Load($$"""{"UserState":"{{justSmallEnough}}"}""")["UserState"]);
    }

    private Settings Load(string content)
    {
        File.WriteAllText(folder[Settings.FileName], content);
        return Settings.Load(folder.Path);
    }
}
