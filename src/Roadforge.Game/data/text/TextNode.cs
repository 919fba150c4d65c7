namespace Roadforge.Game;

/// <summary>Keeps the text on its node in the current language. The node's name is the key.</summary>
public sealed class TextNode : Component
{
    bool hasText;

    public void UpdateText()
    {
        Node.Get<Text>().Value = QZ_Config.GetLines(Node.Name);
        hasText = true;
    }

    // A node made after the language was set, such as a list's row, has not been told its text.
    protected override void Created()
    {
        if (!hasText && QZ_Config.IsLaunched)
            UpdateText();
    }
}

/// <summary>Marks an image whose sprite belongs to a theme.</summary>
public sealed class ThemeNode : Component;
