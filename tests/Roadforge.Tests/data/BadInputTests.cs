/*
 * Feeds damaged content and settings to GameContent.Check and GameSettings.Parse and pins down the
 * message of the exception. Damage to content is made by laying changed texts over a sound set,
 * through PatchedContent or OneFileChanged, so that the fault under test is the one reported. With
 * everyField left at its default a field missing from a row is a fault; the small fixture tables
 * are checked with everyField false, as they give only some fields. Settings go through Parse,
 * which throws on bad input, and Apply, which writes the result to StaticData.
 */
namespace Roadforge.Tests;

public class BadInputTests
{
    [Fact]
    public void The_shipped_content_and_the_fixtures_pass_the_check()
    {
        // An empty patch leaves the shipped files as they are, so this is the full check of the
        // real content.
        GameContent.Check(new PatchedContent(new Dictionary<string, string>()));
        GameContent.Check(new PatchedContent(TestGame.Setup.Files), everyField: false);
    }

    /// <summary>The shipped tables must give every field: one left out would read as 0 and pass unseen.</summary>
    [Theory]
    [InlineData("Config/Levels", "\"time\": 31, ", "", "levels[2]: \"time\" is missing")]
    [InlineData("Config/Levels", "\"time\": 31, ", "\"time\": \"31\", ", "($.levels[2].time)")]
    [InlineData("Config/Equips", "\"maxnum\": 10, ", "", "equips[0]: \"maxnum\" is missing")]
    [InlineData("Config/UAVTask", "\"awardSum\": 30, ", "", "UAVTask.json: \"awardSum\" is missing")]
    public void A_missing_or_mistyped_field_of_a_shipped_table_is_named_with_its_row(
        string path, string field, string replacement, string expected)
    {
        var shipped = new PatchedContent(new Dictionary<string, string>()).FindText(path)!;
        // The first occurrence decides which row is hit: the first \"time\": 31 belongs to
        // levels[2], the first maxnum to equips[0]. Editing the shipped tables can therefore shift
        // the expected row.
        var at = shipped.IndexOf(field, StringComparison.Ordinal);
        // Tells a changed table apart from a failing check; with an index of -1 the slicing below
        // would throw an unrelated exception.
        Assert.True(at >= 0, $"{path} has no {field}");
        var changed = new PatchedContent(new Dictionary<string, string>
        {
            [path] = string.Concat(shipped.AsSpan(0, at), replacement, shipped.AsSpan(at + field.Length)),
        });

        // Runs with everyField at its default, without which the rows that cut a field out would
        // raise no fault.
        var fault = Assert.Throws<ContentException>(() => GameContent.Check(changed));

        Assert.StartsWith(path + ".json", fault.Message);
        Assert.Contains(expected, fault.Message);
    }

    /// <summary>
    /// A null text stands for a missing file. The other texts are cut to the smallest table that
    /// shows the fault, which works because everyField is false.
    /// </summary>
    [Theory]
    [InlineData("Config/Levels", null, "Config/Levels.json is missing")]
    [InlineData("Language/Russian", null, "Language/Russian.txt is missing")]
    [InlineData("Language/Spain", "a=1\nb\nc=3", "Language/Spain.txt, line 2")]
    [InlineData("Config/Skills", "{\"skills\": [\n{\"id\": 1\n", "Config/Skills.json, line 3")]
    [InlineData("Config/Skills", "{\"skills\": [\n{\"id\": \"one\"}]}", "line 2 ($.skills[0].id)")]
    [InlineData("Config/Skills", """{"skills": [{"tiem": 1}]}""", "tiem")]
    [InlineData("Config/Skills", """{"skills": [{"name": null}]}""", "$.skills[0].name")]
    [InlineData("Config/Skills", """{"skills": [null]}""", "Config/Skills.json, skills[0]")]
    [InlineData("Config/Skills", "{}", "Config/Skills.json, line 1")]
    [InlineData("Config/Compound", """{"compounds": [{}, {"unlockPrice": "1,5"}]}""", "compounds[1]: unlockPrice")]
    [InlineData("Config/Compound", """{"compounds": [{"unlockPrice": "NaN"}]}""", "compounds[0]: unlockPrice")]
    [InlineData("Config/Tunetable", """{"awardPool": [{"itemType": 9}]}""", "awardPool[0]: 9 is not a reward type")]
    [InlineData("Config/Achieves", """{"achieves": [{"target": "1/2", "reward": "0/0", "rewardnum": "5"}]}""", "achieves[0]")]
    [InlineData("Config/GoldShop", """{"shops": [{"spcript": "Sprites/none"}]}""", "shops[0]: the sprite \"Sprites/none\"")]
    public void A_fault_in_the_content_is_named_with_its_place(string path, string? text, string expected)
    {
        var fault = Assert.Throws<ContentException>(() => GameContent.Check(new OneFileChanged(path, text), everyField: false));

        // The extension is left off because tables end in .json and languages in .txt.
        Assert.StartsWith(path, fault.Message);
        Assert.Contains(expected, fault.Message);
    }

    /// <summary>The files are read side by side, but the fault told is the one met first in the check's own order.</summary>
    [Theory]
    [InlineData("Config/Enemys", "Config/FirstFlush", "Language/Russian")]
    [InlineData("Config/TimeEvents", "Config/ChangeCars", "Config/FirstFlush")]
    [InlineData("Config/FirstFlush", "Language/English", "Language/Japanese")]
    [InlineData("Language/English", "Language/Japanese")]
    public void Of_several_faults_the_first_in_order_is_told(params string[] paths)
    {
        // Neither text can be read: a language line needs a key and an equals sign, and the JSON
        // breaks off after its opening brackets.
        var broken = paths.ToDictionary(path => path, path => path.StartsWith("Language/") ? "no key" : "{\n\n[");

        // Reading side by side may finish in a different order from run to run, so one passing
        // round would prove little.
        for (var round = 0; round < 5; round++)
        {
            var fault = Assert.Throws<ContentException>(() => GameContent.Check(new PatchedContent(broken), everyField: false));
            // The first path of each row is the one the check reaches first; the added dot makes
            // the whole file name match, not just its beginning.
            Assert.StartsWith(paths[0] + ".", fault.Message);
        }
    }

    [Fact]
    public void A_missing_clip_is_named() => Assert.Contains("\"SFX/game_boom3\"",
        Assert.Throws<ContentException>(
            () => GameContent.Check(new OneFileChanged("SFX/game_boom3", null), everyField: false)).Message);

    [Fact]
    public void Settings_replace_the_earlier_ones_whole()
    {
        GameSettings.Parse("""{"isOpenNewbieGuide": 1, "isOpenRate": 0, "rateUrl": "https://example.org"}""").Apply();
        Assert.Equal((1, 0, "https://example.org"), (StaticData.isOpenNewbieGuide, StaticData.isOpenRate, StaticData.rateUrl));

        // This text names neither the guide, the rating switch nor the address, so all three must
        // fall back to 0, 1 and an empty text instead of keeping the values applied above.
        GameSettings.Parse("""{"appKey": "key"}""").Apply();
        Assert.Equal((0, 1, ""), (StaticData.isOpenNewbieGuide, StaticData.isOpenRate, StaticData.rateUrl));
    }

    /// <summary>
    /// The word secret stands where a user's value would be, and the key with an escaped line break
    /// checks that a quoted name cannot split the message in two.
    /// </summary>
    [Theory]
    [InlineData("{\n\"appKey\": secret}", "line 2")]
    [InlineData("[]", "one JSON object")]
    [InlineData("""{"startGold": 5}""", "no setting \"startGold\"")]
    [InlineData("""{"a\nb": 5}""", "no setting")]
    [InlineData("""{"deleteall": "secret"}""", "\"deleteall\" must be a whole number")]
    [InlineData("""{"deleteall": 0.5}""", "\"deleteall\" must be a whole number")]
    [InlineData("""{"appKey": null}""", "\"appKey\" must be a text")]
    [InlineData("""{"defaultLang": 7}""", "\"defaultLang\"")]
    public void Bad_settings_are_refused_in_one_line_that_quotes_no_value(string json, string expected)
    {
        var fault = Assert.Throws<SettingsException>(() => GameSettings.Parse(json));

        Assert.Contains(expected, fault.Message);
        Assert.DoesNotMatch("\n|secret", fault.Message);
    }

    /// <summary>
    /// Lays one change over the fixture files. The same path is compared for texts and clips, so a
    /// null text at a clip's path takes away the clip, while sprites are passed through untouched.
    /// </summary>
    sealed class OneFileChanged(string changed, string? text) : IContent
    {
        readonly PatchedContent content = new(TestGame.Setup.Files);

        public string? FindText(string path) => path == changed ? text : content.FindText(path);

        public Sprite? FindSprite(string path) => content.FindSprite(path);

        public AudioClip? FindClip(string path) => path == changed ? null : content.FindClip(path);
    }
}
