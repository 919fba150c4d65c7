namespace Roadforge.Game;

/// <summary>A panel with its title and its close button.</summary>
public sealed record Window(Node Panel, Text Title, Node Close);

public static partial class Kit
{
    public const float WindowWidth = 960;

    /// <summary>The hidden, canvas-sized node of a screen.</summary>
    public static Node AddScreen(this Node parent, string name) =>
        parent.AddChild(name, 0, 0, Screen.Width, Screen.Height).Hidden();

    /// <summary>Darkens everything behind and keeps the pointer from it.</summary>
    public static Image AddDimmer(this Node parent)
    {
        var dimmer = parent.AddBlock(Theme.Dim, 0, 0, Screen.Width, Screen.Height, "Dimmer");
        dimmer.TakesPointer = true;
        return dimmer;
    }

    /// <summary>Keeps the pointer from everything behind without being seen.</summary>
    public static Node AddShield(this Node parent, string name = "Shield") =>
        parent.AddChild(name, 0, 0, Screen.Width, Screen.Height).Add(new Image { TakesPointer = true }).Node;

    /// <summary>The opaque garage that fills the screen.</summary>
    public static Image AddBackdrop(this Node parent) =>
        parent.AddChild("Backdrop", 0, 0, Screen.Width, Screen.Height)
            .Add(new Image(Art.Ui("backdrop")) { HidesAllBehind = true, TakesPointer = true });

    /// <summary>A navy panel that pops in whenever it is shown.</summary>
    public static Node AddPanel(this Node parent, float x, float y, float width, float height) =>
        parent.AddImage(Art.Ui("panel"), x, y, width, height, "Panel").Node.Add(new PopIn()).Node;

    /// <summary>A sunken well within a panel.</summary>
    public static Node AddInset(this Node parent, float x, float y, float width, float height) =>
        parent.AddImage(Art.Ui("inset"), x, y, width, height, "Inset").Node;

    public static Text AddRibbon(this Node parent, string key, float x, float y, float width = 720) =>
        parent.AddImage(Art.Ui("ribbon"), x, y, width, 150, "Ribbon").Node.AddLabel(key, 0, 17, width - 220, 84, 56);

    /// <summary>
    /// A dimmer and a panel with a title ribbon and, on its top right corner, "Close_Btn". The content starts about
    /// 100 below the panel's top. A window is at most 1580 high.
    /// </summary>
    public static Window AddWindow(this Node screen, string titleKey, float height, float width = WindowWidth, float y = 0)
    {
        screen.AddDimmer();
        return screen.AddTitledPanel(titleKey, y, width, height);
    }

    /// <summary>A window on the garage's backdrop, for one so tall that scraps of the screen below would clutter it.</summary>
    public static Window AddBackdropWindow(this Node screen, string titleKey, float height, float width = WindowWidth,
        float y = 0)
    {
        screen.AddBackdrop();
        return screen.AddTitledPanel(titleKey, y, width, height);
    }

    /// <summary>A window of 1010 by 1600 that fills the screen below the balances. Nothing behind it is drawn.</summary>
    public static Window AddFullWindow(this Node screen, string titleKey)
    {
        screen.AddBackdrop();
        screen.AddBalanceBar();
        return screen.AddTitledPanel(titleKey, -20, 1010, 1600);
    }

    /// <summary>A list that scrolls vertically. Returns the parent of its rows.</summary>
    public static Node AddList(this Node parent, float x, float y, float width, float height, Layout? layout = null)
    {
        var view = parent.AddChild("List", x, y, width, height);
        var rows = view.AddChild("Rows", 0, 0, width, height);
        rows.Add(layout ?? new LineLayout { Spacing = 12, Padding = 12, FitsChildren = true });
        view.Add(new ScrollView(rows));
        return rows;
    }

    /// <summary>Makes the node of a row template a card of a size.</summary>
    public static Image AsCard(this Node row, float width, float height)
    {
        row.Size = new(width, height);
        return row.Add(new Image(Art.Ui("row")));
    }

    /// <summary>Shows one row for each entry, copying child 0 where there are too few, and hides the rest.</summary>
    public static void FillRows<TRow>(this Node rows, int count, Action<TRow, int> fill) where TRow : Component
    {
        while (rows.ChildCount < count)
            rows[0].Copy(rows);
        for (var i = 0; i < rows.ChildCount; i++)
        {
            rows[i].SetActive(i < count);
            if (i < count)
                fill(rows[i].Get<TRow>(), i);
        }
    }

    static Window AddTitledPanel(this Node screen, string titleKey, float y, float width, float height)
    {
        var panel = screen.AddPanel(0, y, width, height);
        var title = panel.AddRibbon(titleKey, 0, height / 2 - 22, Math.Min(720, width - 200));
        return new(panel, title, panel.AddButton("Close_Btn", Art.Ui("close"), width / 2 - 30, height / 2 - 24, 104, 104));
    }
}
