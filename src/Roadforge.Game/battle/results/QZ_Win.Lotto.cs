/*
 * Opens the lotto panel over the win screen, draws one multiplier and flies it to the multiplied
 * total. IOnShow opens the panel on an award level, unless the player is a newbie. The result ends
 * up in doubleVar, from which the multiplied total is shown.
 */
namespace Roadforge.Game;

/// <summary>The lucky lotto of an award level, which raises the advert's multiplier.</summary>
public sealed record LottoPanel(Node Node, SlotMachine m_Lotto_Anim_Obj, Node m_LuckyLotto_Btn_Obj, Node m_CloseLotto_Btn_Obj);

public sealed partial class QZ_Win
{
    /// <summary>The multiplier of the lotto's first entry; each further entry is one more.</summary>
    public const int LeastLottoMultiple = 5;

    public required LottoPanel m_Lotto_Panel_Obj;

    /// <summary>The multiplier that flies from the reel to the multiplied total.</summary>
    public required Text m_AddDoubleAnim_Obj;

    public void OnClick_OpenLotto_Panel_Btn() => Run(IOpenLotto_Panel());

    public void OnClick_CloseLotto_Panel_Btn() => m_Lotto_Panel_Obj.Node.Hide();

    public void OnClick_LuckyLotto_Btn() => Run(IOnClick_LuckyLotto_Btn());

    async Routine IOpenLotto_Panel()
    {
        m_Lotto_Panel_Obj.m_CloseLotto_Btn_Obj.Hide();
        m_Lotto_Panel_Obj.m_LuckyLotto_Btn_Obj.Show();
        m_Lotto_Panel_Obj.Node.Show();
        // Sets the reel to the last entry before any draw.
        m_Lotto_Panel_Obj.m_Lotto_Anim_Obj.SetNumber(StaticData.LuckyLottoMultiples.Length - 1, false);
        await Wait.Seconds(1.5f);
        // The way out appears only after 1.5 seconds, leaving the draw button alone on the panel
        // until then.
        m_Lotto_Panel_Obj.m_CloseLotto_Btn_Obj.Show();
    }

    async Routine IOnClick_LuckyLotto_Btn()
    {
        const float FlightSeconds = 0.5f;

        // A level has one draw.
        m_Lotto_Panel_Obj.m_LuckyLotto_Btn_Obj.Hide();
        // The draw gives a position in the table, not the multiplier: 0 becomes x5 and 3 becomes
        // x8.
        var curMultiple = WeightedPick.Draw(StaticData.LuckyLottoMultiples);
        m_Lotto_Panel_Obj.m_Lotto_Anim_Obj.Change(curMultiple);
        await Wait.Seconds(3);

        // The player may have closed the panel during the wait. That only hides it, so the draw
        // still counts.
        OnClick_CloseLotto_Panel_Btn();
        m_OpenLotto_Slider.Value = 0;
        StatisticData.OnStatistic_Event("GameWin", "Win_LuckyLotto");
        m_AddDoubleAnim_Obj.Value = "x" + (curMultiple + LeastLottoMultiple);
        var flying = m_AddDoubleAnim_Obj.Node;
        // An earlier flight leaves the scale at 0, so it must be restored before the text is
        // shown.
        flying.SetScale(1);
        flying.Position = m_Lotto_Panel_Obj.m_Lotto_Anim_Obj.Node.Position;
        flying.Show();
        flying.TweenPosition(m_DoubleDraw_Item_Obj.Node.Position, FlightSeconds);
        flying.TweenScale(0, FlightSeconds);
        await Wait.Seconds(FlightSeconds);

        flying.Hide();
        // Set only after the flight, so the total changes when the number reaches it.
        doubleVar = curMultiple + LeastLottoMultiple;
        ShowMultipliedTotal();
    }
}
