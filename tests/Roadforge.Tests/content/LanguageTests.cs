/*
 * Compares each translation with the English text file and then switches the language in a running
 * lobby. Both tests run once for each language in Translations. Texts reads a file into a
 * dictionary, and Marks reduces a text to the parts that must survive translation.
 */
using System.Text.RegularExpressions;
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Tests;

public partial class LanguageTests : ContentTests
{
    public static TheoryData<Lang> Translations => [.. Enum.GetValues<Lang>().Where(language => language != Lang.English)];

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_holds_the_keys_placeholders_and_tags_of_the_english(Lang language)
    {
        var (english, translation) = (Texts(Lang.English), Texts(language));

        AssertNone(english.Keys.Except(translation.Keys), "Not translated");
        AssertNone(translation.Keys.Except(english.Keys), "Not in the English");
        // The key check above must come first, since a missing key would throw here.
        AssertNone(english.Keys.Where(key => string.IsNullOrWhiteSpace(translation[key])), "Empty");
        AssertNone(english.Keys.Where(key => !Marks(english[key]).SequenceEqual(Marks(translation[key]))), "Other marks");
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void The_lobby_changes_its_language_at_once(Lang language)
    {
        foreach (var level in (int[])[1, 7])
        {
            using var game = TestGame.InLobby(() => UserData.SetGameModeAndLevel(GameMode.Normal, level));

            game.Tap("Setting_Btn").Tap("Language_Btn").Tap($"{language}_Btn").Tap("Close_Btn");
            var switched = game.Read("QZ_Main");

            // A restarted game serves as the measure: text that kept the old language after the
            // switch would differ from it.
            Assert.Equal(game.Restart().SkipLogo().Read("QZ_Main"), switched);
        }
    }

    static Dictionary<string, string> Texts(Lang language)
    {
        var path = LanguageFile.PathOf(language);
        return LanguageFile.Entries(path, Resources.Text(path)).ToDictionary();
    }

    /// <summary>
    /// Sorted, so a translation may change the word order: "%n of %m" and "%m: %n" have the same
    /// marks.
    /// </summary>
    static IEnumerable<string> Marks(string text) => PlaceholderOrTag().Matches(text).Select(match => match.Value).Order();

    [GeneratedRegex("%[nm]|</?color[^>]*>")]
    private static partial Regex PlaceholderOrTag();
}
