namespace Roadforge.Game;

/// <summary>A text that follows a number and is formatted only when the number changes.</summary>
public sealed class Readout(Text text, Func<double, string> format)
{
    double shown = double.NaN;

    public Node Node => text.Node;

    public static Readout Amount(Text text) => new(text, amount => QZ_Config.OnNumConversions(amount));

    /// <summary>Minutes and seconds; give it whole seconds.</summary>
    public static Readout Minutes(Text text) => new(text, seconds => QZ_Config.GetTimeText_Minute((float)seconds));

    public void Show(double value)
    {
        if (value != shown)
            text.Value = format(shown = value);
    }
}
