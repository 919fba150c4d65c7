using System.Globalization;

namespace Roadforge.Game;

public sealed partial class QZ_Config
{
    /// <summary>Enough for any amount or time.</summary>
    const int TextRoom = 64;

    public readonly Dictionary<string, string> langtxt = [];

    /// <summary>Stores the language, loads its texts and shows them on every text node.</summary>
    public static void SetLang(int l)
    {
        UserData.SetLang(l);
        LoadLang();
        World.Current.Host.Fonts.HanStyle = (Lang)l switch
        {
            Lang.TraditionalChinese => HanStyle.Traditional,
            Lang.Japanese => HanStyle.Japanese,
            _ => HanStyle.Simplified,
        };

        // Collected anew each time, since lists make their rows long after the launch.
        textnodes = [.. instance.Node.GetAllInTree<TextNode>()];
        foreach (var node in textnodes)
            node.UpdateText();
    }

    /// <summary>Loads the stored language over the texts that are there.</summary>
    public static void LoadLang()
    {
        var path = LanguageFile.PathOf((Lang)UserData.GetLang());
        foreach (var (key, text) in LanguageFile.Entries(path, GameTools.readTxt(path)))
            instance.langtxt[key] = text;
    }

    public static string GetLang() => ((Lang)UserData.GetLang()).ToString();

    /// <summary>The text of a key, or the empty text.</summary>
    public static string GetTxt(string key) => instance.langtxt.GetValueOrDefault(key, "");

    /// <summary>The text of a key with each "-" as a line break.</summary>
    public static string GetLines(string key) => GetTxt(key).Replace('-', '\n');

    public static string GetLevelText(int level) => level.ToString("D2", CultureInfo.InvariantCulture);

    public static string OnNumConversions(string num, int decimals = StaticData.decimalPart) =>
        OnNumConversions(num.ToDouble(), decimals);

    /// <summary>The short text of an amount, such as "1.23K". Digits are cut, not rounded; from 1E+21 on it is empty.</summary>
    public static string OnNumConversions(double num, int decimals = StaticData.decimalPart)
    {
        Span<char> room = stackalloc char[TextRoom];
        var writer = new NumberForms.Writer(room);
        writer.Amount(num, decimals);
        return writer.Text;
    }
}
