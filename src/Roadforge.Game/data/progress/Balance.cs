namespace Roadforge.Game;

/// <summary>A currency, stored as the text of a double. It stops at the largest amount whose text reads back.</summary>
sealed class Balance(string key, double start)
{
    /// <summary>The largest double written with 15 digits that is not read back as infinity.</summary>
    public const double Largest = 1.79769313486231E+308;

    readonly (string Text, double Amount) fallback = (start.ToText(), start);
    (string? Text, double Amount) parsed;

    public string Text => Read().Text;

    public double Amount
    {
        get
        {
            // What was stored last is read back through its text, as from the save, without making the text.
            if (!Store.TryGetKept(key, NumberTexts.DoubleForm, out var kept))
                return Read().Amount;
            Span<char> room = stackalloc char[NumberTexts.DoubleRoom];
            return NumberTexts.DoubleForm(kept, room, out var length) && NumberTexts.TryToDouble(room[..length], out var amount)
                ? amount
                : Read().Amount;
        }
        set => Store.Set(key, Math.Min(value, Largest), NumberTexts.DoubleForm);
    }

    static Store Store => World.Current.Store;

    public bool Sub(double amount)
    {
        if (Amount - amount < 0)
            return false;
        Amount -= amount;
        return true;
    }

    (string Text, double Amount) Read()
    {
        var text = Store.GetText(key, fallback.Text);
        if (text == parsed.Text)
            return (text, parsed.Amount);
        if (!text.TryToDouble(out var amount))
        {
            if (text.TryToNumber(out var beyond) && beyond > Largest)
            {
                Store.ReportUnreadable(key, "the largest amount");
                return (Largest.ToText(), Largest);
            }
            Store.ReportUnreadable(key);
            return fallback;
        }
        parsed = (text, amount);
        return (text, amount);
    }
}
