/*
 * Checks how settings from the program folder and the player's data folder are merged, looked up
 * and loaded. FromJson takes the shipped text and an optional override, while Load reads the same
 * file name from two folders, of which the data folder may be null. Values are found by paths
 * whose parts are joined with colons.
 */
namespace Grillora.Platform.Tests;

public class AppSettingsTests
{
    const string Shipped = """
        {
          "PassPhrase": "Shipped@phrase",
          "Backend": { "BaseUrl": "http://shipped", "TimeoutSeconds": 15 },
          "Analytics": true,
          "Volume": 0.8
        }
        """;

    [Fact]
    public void The_data_folder_overrides_member_by_member_but_not_the_pass_phrase()
    {
        // The override gives only BaseUrl inside Backend. TimeoutSeconds must still read 15, which
        // shows that nested objects are merged and not replaced whole.
        var settings = AppSettings.FromJson(Shipped, """
            { "PassPhrase": "Player@phrase", "Backend": { "BaseUrl": "http://local" }, "Analytics": false }
            """);

        Assert.Equal("Shipped@phrase", settings.PassPhrase);
        Assert.Equal("http://local", settings.GetString("Backend:BaseUrl"));
        Assert.Equal(15, settings.GetInt("Backend:TimeoutSeconds"));
        // The default is the opposite of the expected value, so a lookup that missed the key would
        // be caught.
        Assert.False(settings.GetBool("Analytics", defaultValue: true));
        Assert.Equal(0.8, settings.GetDouble("Volume"));
    }

    [Theory]
    [InlineData("Missing")]
    [InlineData("Backend:Missing")]
    [InlineData("Backend:BaseUrl:Deeper")]
    [InlineData("Backend")] // an object is no number
    public void Missing_or_unfit_values_give_the_default(string key)
    {
        var settings = AppSettings.FromJson(Shipped);

        // Neither 7 nor true is what an unset int or bool would hold, so a pass proves that the
        // caller's default came back.
        Assert.Equal(7, settings.GetInt(key, 7));
        Assert.True(settings.GetBool(key, true));
    }

    [Fact]
    public void Files_are_read_from_the_program_and_data_folders()
    {
        var root = Directory.CreateTempSubdirectory("grillora-settings-");
        try
        {
            var program = root.CreateSubdirectory("program").FullName;
            var data = root.CreateSubdirectory("data").FullName;
            File.WriteAllText(Path.Combine(program, AppSettings.FileName), Shipped);

            // The data folder has no file yet, which must count as no override and not as an
            // error.
            Assert.Equal("http://shipped", AppSettings.Load(program, data).GetString("Backend:BaseUrl"));

            File.WriteAllText(Path.Combine(data, AppSettings.FileName), """{ "Backend": { "BaseUrl": "http://local" } }""");
            Assert.Equal("http://local", AppSettings.Load(program, data).GetString("Backend:BaseUrl"));

            // Half-written JSON must stop the load, and the message must give the full path so
            // that the player's file can be told from the shipped one.
            File.WriteAllText(Path.Combine(data, AppSettings.FileName), """{ "Backend": """);
            var error = Assert.Throws<InvalidDataException>(() => AppSettings.Load(program, data));
            Assert.Contains(Path.Combine(data, AppSettings.FileName), error.Message);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_program_without_its_settings_file_fails_at_once() =>
        Assert.Throws<FileNotFoundException>(() => AppSettings.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString()), null));

    [Fact]
    public void The_shipped_file_carries_the_pass_phrase() =>
        Assert.Equal(17, AppSettings.Load(AppContext.BaseDirectory, null).PassPhrase.Length);
}
