namespace Roadforge.Game;

/// <summary>A text that follows a number; it is written only when the number changes, and builds no string.</summary>
public sealed class Readout(Text text, NumberForm form)
{
    public Node Node => text.Node;

    public static Readout Amount(Text text) => new(text, NumberForms.Amount);

    /// <summary>Minutes and seconds; give it whole seconds.</summary>
    public static Readout Minutes(Text text) => new(text, NumberForms.Minutes);

    public void Show(double value) => text.ShowNumber(value, form);
}
