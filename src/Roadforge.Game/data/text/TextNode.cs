namespace Roadforge.Game;

/// <summary>Keeps the text on its node in the current language. The node's name is the key.</summary>
public sealed class TextNode : Component
{
    public void UpdateText() => Node.Get<Text>().Value = QZ_Config.GetLines(Node.Name);

    // A node made after the launch, such as a list's row, is not among those that a change of language refreshes.
    protected override void Enabled() => UpdateText();
}

/// <summary>Marks an image whose sprite belongs to a theme.</summary>
public sealed class ThemeNode : Component;
