using System.Runtime.InteropServices;

namespace Roadforge.Engine;

/// <summary>Breaks a text into lines. All measures are in ems.</summary>
sealed class TextLayout
{
    public const float LineHeight = 1.2f;

    /// <summary>What a number with words around it may wrap to.</summary>
    const int ReservedLines = 4;

    const string ColorTag = "<color=";
    const string ColorEndTag = "</color>";
    const string NeverStartsLine = "、。，．！？：；）」』】》…ー〜ぁぃぅぇぉっゃゅょァィゥェォッャュョ々%!?,.:;)";
    const string NeverEndsLine = "（「『【《(";

    readonly List<Letter> letters = [];
    readonly List<Line> lines = [];

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);
    public Vector2 Size { get; private set; }

    /// <summary>How many letters it can hold without making more room.</summary>
    public int Room => letters.Capacity;

    /// <summary>A layout with room for a text of this many characters.</summary>
    public static TextLayout WithRoom(int characters)
    {
        var layout = new TextLayout();
        if (characters > 0)
            layout.Reserve(characters);
        return layout;
    }

    /// <summary>Makes room for a text of this many characters, so that reading it later allocates nothing.</summary>
    /// <returns>Whether it had to make more room.</returns>
    public bool Reserve(int characters)
    {
        if (letters.Capacity >= characters && lines.Capacity >= ReservedLines)
            return false;
        letters.EnsureCapacity(characters);
        lines.EnsureCapacity(ReservedLines);
        return true;
    }

    /// <summary>Forgets the text, and keeps the room that it took.</summary>
    public void Clear()
    {
        letters.Clear();
        lines.Clear();
        Size = Vector2.Zero;
    }

    public void Read(ReadOnlySpan<char> text, IFonts fonts)
    {
        letters.Clear();
        Color? color = null;
        while (!text.IsEmpty)
        {
            var length = 1;
            if (text.StartsWith(ColorEndTag))
                (color, length) = (null, ColorEndTag.Length);
            else if (text.StartsWith(ColorTag) && text.IndexOf('>') is > 0 and var end
                && Color.TryParse(text[ColorTag.Length..end], out var tagged))
                (color, length) = (tagged, end + 1);
            else
                letters.Add(new(text[0], text[0] == '\n' ? 0 : fonts.Advance(text[0]), color));
            text = text[length..];
        }
    }

    /// <summary>A word wider than the limit is never split: it makes <see cref="Size"/> wider.</summary>
    public void Wrap(float widthLimit)
    {
        lines.Clear();
        Size = Vector2.Zero;
        var (start, lastBreak, width) = (0, 0, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            var letter = letters[i];
            if (letter.Character == '\n')
            {
                AddLine(start, i);
                (start, width) = (i + 1, 0);
                continue;
            }
            if (i > start && MayBreak(letters[i - 1].Character, letter.Character))
                lastBreak = i;
            width += letter.Advance;
            if (width > widthLimit && letter.Character != ' ' && lastBreak > start)
            {
                AddLine(start, lastBreak);
                (start, width) = (lastBreak, Width(lastBreak, i + 1));
            }
        }
        AddLine(start, letters.Count);
    }

    static bool MayBreak(char before, char after) =>
        after != ' ' && (before == ' '
            || (IsWide(before) || IsWide(after)) && !NeverStartsLine.Contains(after) && !NeverEndsLine.Contains(before));

    /// <summary>Chinese and Japanese, which have no spaces and break between any two characters.</summary>
    static bool IsWide(char character) => character >= '\u2E80';

    void AddLine(int start, int end)
    {
        while (end > start && letters[end - 1].Character == ' ')
            end--;
        lines.Add(new(start, end, Width(start, end)));
        Size = new(Math.Max(Size.X, lines[^1].Width), 1 + (lines.Count - 1) * LineHeight);
    }

    float Width(int start, int end)
    {
        var width = 0f;
        foreach (var letter in Letters[start..end])
            width += letter.Advance;
        return width;
    }

    public readonly record struct Letter(char Character, float Advance, Color? Color);

    public readonly record struct Line(int Start, int End, float Width);
}
