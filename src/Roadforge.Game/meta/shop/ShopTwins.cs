namespace Roadforge.Game;

/// <summary>The shop's jewel tab as a panel of its own. Its counters wait, and it stays open, while jewels fly.</summary>
public sealed class QZ_JewelShop(ShopFrame frame, JewelShelf shelf) : JewelSeller(frame, shelf)
{
    public static QZ_JewelShop instance = null!;

    public void Init() => OnCreate_JewelShop_List();

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    public override void OnClick_Retrun_Btn()
    {
        if (!isAnim)
            base.OnClick_Retrun_Btn();
    }

    protected override void Created()
    {
        instance = this;
        base.Created();
        Init();
    }

    protected override void OnAnimChanged() => Balances.IsEnabled = !isAnim;
}

/// <summary>The shop's gold tab as a panel of its own.</summary>
public sealed class QZ_GoldShop(ShopFrame frame, Node rows) : ShopScreen(frame)
{
    public static QZ_GoldShop instance = null!;

    public void Init() => OnCreate_GoldShop_List(rows);

    protected override void Created()
    {
        instance = this;
        base.Created();
    }

    protected override void Enabled() => Init();
}
