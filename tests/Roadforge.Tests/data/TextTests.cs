/*
 * Checks how numbers, durations and translated words become text. The amount test calls its
 * formatter without a game; the others launch one, mostly with the small word lists in Words,
 * because units and phrases come from the current language. The same forms are tried both through
 * the text functions and through a Text node that shows a number. The last test switches languages
 * while nodes are on screen.
 */
namespace Roadforge.Tests;

public class TextTests
{
    /// <summary>
    /// The key a stands twice in English: the later line wins, and only the first equals sign
    /// splits it, so its value is x=y. Spanish lacks a and Russian lacks b, which leaves gaps for
    /// the language test.
    /// </summary>
    static readonly GameSetup Words = TestGame.Setup
        .WithFile("Language/English", """
            txt_unit_day=D
            txt_unit_hour=H
            txt_unit_minute=M
            txt_unit_second=S
            a=replaced
            a=x=y
            b=one-two
            wait=Ready-in %n!
            """)
        .WithFile("Language/Spain", "b=uno-dos")
        .WithFile("Language/Russian", "a=ru");

    /// <summary>
    /// Digits are cut, not rounded, so 1239 gives 1.23K, and trailing zeros go. 999.996 is close
    /// enough to 1000 to become 1K, while 999.99 shows as 999. Beyond T the exponent moves in
    /// threes, and from 1e21 on the text is empty.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999.99, "999")]
    [InlineData(999.996, "1K")]
    [InlineData(1001, "1K")]
    [InlineData(1010, "1.01K")]
    [InlineData(1050, "1.05K")]
    [InlineData(1200, "1.2K")]
    [InlineData(1239, "1.23K")]
    [InlineData(-1234, "-1.23K")]
    [InlineData(1000000, "1M")]
    [InlineData(12345678, "12.34M")]
    [InlineData(2.5e9, "2.5B")]
    [InlineData(7e12, "7T")]
    [InlineData(1.5e15, "1.5E+15")]
    [InlineData(9.9999e20, "999.99E+18")]
    [InlineData(1e21, "")]
    public void Amounts_are_cut_short(double amount, string text) => Assert.Equal(text, QZ_Config.OnNumConversions(amount, 2));

    [Fact]
    public void Durations_and_levels_have_their_forms()
    {
        using var game = TestGame.Launch(Words);

        // 90061 is 86400 + 3600 + 60 + 1, one of each unit. Units that are 0 are left out, so 0
        // itself gives an empty text.
        Assert.Equal(["1 D 1 H 1 M 1 S ", "1 H ", "", ""], new[] { 90061, 3600, 0, -90061 }.Select(QZ_Config.OnTimeText));
        Assert.Equal(["0 S ", "90 S ", ""], new[] { 0, 90, -1 }.Select(QZ_Config.OnTimeText_1));
        // Minutes are cut towards zero before the sign is judged: -59 becomes 0 and is shown, -60
        // becomes -1 and is not.
        Assert.Equal(["5 M ", "0 M ", ""], new[] { 359, -59, -60 }.Select(QZ_Config.OnTimeText_2));
        Assert.Equal("02:05", QZ_Config.GetTimeText_Minute(125.7f));
        Assert.Equal(["01:02:05", "100:00:00"], new[] { 3725f, 360000 }.Select(QZ_Config.GetTimeText_Hour));
        Assert.Equal(["05", "120"], new[] { 5, 120 }.Select(QZ_Config.GetLevelText));
        Assert.Equal("1.5", 1.5000001f.ToText());
    }

    [Fact]
    public void A_text_shows_each_form_of_a_number_as_its_text_function_writes_it()
    {
        using var game = TestGame.Launch(Words);
        var text = QZ_Config.instance.Node.AddChild("shown").Add(new Text());
        (NumberForm Form, double Number, string Shown)[] cases =
        [
            (NumberForms.Amount, 12345678, QZ_Config.OnNumConversions(12345678)),
            (NumberForms.Amount, 999.996, "1K"),
            (NumberForms.Amount, 1e21, ""),
            (NumberForms.Gain, 1239, "+1.23K"),
            (NumberForms.Minutes, 125.7, QZ_Config.GetTimeText_Minute(125.7f)),
            (NumberForms.Hours, 3725, QZ_Config.GetTimeText_Hour(3725)),
            (NumberForms.MinutesOrHours, 3599, "59:59"),
            (NumberForms.MinutesOrHours, 3725, "01:02:05"),
            (NumberForms.Whole, 42.9, "42"),
            (NumberForms.Percent, 35, "35%"),
            (NumberForms.Times, 3, "x3"),
            (NumberForms.Seconds, 5, "05s"),
            (NumberForms.InWords("wait", NumberForms.Minutes), 65, "Ready-in 01:05!"),
            (NumberForms.InWords("wait", NumberForms.Minutes, lines: true), 65, "Ready\nin 01:05!"),
            (NumberForms.InWords("b", NumberForms.Whole), 1, "one-two"),
            (NumberForms.Before(NumberForms.Hours, "a", between: "  "), 3725, "01:02:05  x=y"),
            (NumberForms.Before(NumberForms.Amount, "b"), 1e16, "10E+15one-two"),
        ];

        // One Text takes all the cases in turn, so each has to replace the former text entirely.
        // With InWords the number goes where %n stands and is left out if the words have none;
        // lines turns the hyphen into a line break.
        Assert.All(cases, each =>
        {
            text.ShowNumber(each.Number, each.Form);
            Assert.Equal(each.Shown, text.Value);
        });
    }

    [Fact]
    public void Spans_of_time_are_truncated()
    {
        using var game = TestGame.Launch(TestGame.Setup with { Start = new(2030, 3, 4, 23, 59, 59, 500) });
        // The clock stands half a second before midnight. Its fraction is dropped first, which
        // leaves 1 second, whereas the next line cuts the difference of -1.5 to -1, and nearly two
        // days count as 1.
        Assert.Equal(1, QZ_Config.GetDifference_Zero());
        Assert.Equal(-1, QZ_Config.GetTimeDifference("2030-03-05-00:00:01"));
        Assert.Equal(1, QZ_Config.GetDifference_Days("2030-03-03-00:00:00"));

        // Now 00:00:00.2 on the next day, so a full day of 86400 seconds lies ahead.
        game.MoveClock(TimeSpan.FromSeconds(0.7));
        Assert.Equal(86400, QZ_Config.GetDifference_Zero());
    }

    [Fact]
    public void Text_nodes_follow_the_language_and_the_one_before_fills_its_gaps()
    {
        using var game = TestGame.Launch(Words);
        var (late, unknown) = (AddText("b"), AddText("c"));
        Assert.Equal(("one\ntwo", "", "x=y"), (late.Value, unknown.Value, QZ_Config.GetTxt("a")));

        QZ_Config.SetLang((int)QZ_Config.Lang.Russian);
        // Passing through Russian matters: Spanish has no a, and the gap is filled with the
        // Russian ru, not the English x=y.
        QZ_Config.SetLang((int)QZ_Config.Lang.Spain);

        Assert.Equal(("uno\ndos", "ru"), (late.Value, QZ_Config.GetTxt("a")));

        static Text AddText(string key)
        {
            // The node's name is the key that TextNode looks up. The question mark must vanish
            // even for an unknown key, whose text becomes empty.
            var node = QZ_Config.instance.Node.AddChild(key);
            var text = node.Add(new Text("?"));
            node.Add(new TextNode());
            return text;
        }
    }
}
