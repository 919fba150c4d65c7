namespace Roadforge.Game;

/// <summary>A currency, stored as the text of a double.</summary>
sealed class Balance(string key, double start)
{
    readonly (string Text, double Amount) fallback = (start.ToText(), start);
    (string? Text, double Amount) parsed;

    public string Text => Read().Text;

    public double Amount
    {
        get => Read().Amount;
        set => Store.Set(key, value.ToText());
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
            Store.ReportUnreadable(key);
            return fallback;
        }
        parsed = (text, amount);
        return (text, amount);
    }
}
