/*
 * Tests the announcement pop-up of the launch chain, from plain news to a batch of goods.
 * Announcing writes a one-entry table, launches, lets the test prepare its data and restarts, so
 * most tests begin at the second launch with the pop-up due. From there they tap it away and check
 * the goods paid, the start button and that the news does not return.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

public sealed class AnnouncementTests
{
    /// <summary>The second launch, with an announcement that the first did not mark as read.</summary>
    static HeadlessGame Announcing(int id, int isAward, Action? arrange = null)
    {
        var game = TestGame.Launch(TestGame.Setup.WithFile("Config/Announcement",
            $$"""{"datas": [{"id": {{id}}, "type": 1, "info": "txt_announ_info_{{id}}", "isAward": {{isAward}}}]}"""));
        UserData.SetIsLotto(1);
        arrange?.Invoke();
        return game.Restart().SkipLogo();
    }

    [Theory]
    [InlineData(0, "Confirm_Btn")]
    [InlineData(1, "Draw_Btn")]
    public void News_without_goods_shows_once_and_lets_the_chain_end(int isAward, string button)
    {
        using var game = Announcing(id: 1, isAward).Tap("QZ_Announ/" + button);

        Assert.False(QZ_Main.instance.isStart);
        Assert.True(game.CanTap("StartGame_Btn"));
        Assert.False(game.Restart().SkipLogo().Shows("QZ_Announ"));
    }

    [Fact]
    public void Each_announcement_s_text_appears_anew()
    {
        using var game = Announcing(id: 1, isAward: 0);
        var info = game.Find("QZ_Announ/Info_Text");
        // Let the first appearance finish, so that the scale of 0 after Init proves that the
        // animation has begun again.
        game.Wait(1);

        QZ_Announ.instance.Init(1);
        Assert.Equal(0, info.LocalScale.X);
        Assert.Equal(1, game.Wait(0.5f).Find("QZ_Announ/Info_Text").LocalScale.X);
    }

    [Fact]
    public void The_batch_leaves_out_what_comes_to_nothing()
    {
        using var game = Announcing(id: 0, isAward: 1);

        Assert.Equal("+ 20 | Gnat", game.Read("Good_List"));
        // Two confirmations answer two goods, the jewels and the drone. No upgrades have been
        // bought here, so the gold refund has nothing to pay and gets no screen.
        game.Tap("Draw_Btn").TapWhenReady("Confirm_Btn").TapWhenReady("Confirm_Btn");

        Assert.Equal(("20", 1), (UserData.GetJewel(), UserData.GetEquip(1)));
        Assert.True(game.CanTap("StartGame_Btn"));
    }

    [Fact]
    public void The_whole_batch_is_paid_although_the_sign_in_opens_over_it()
    {
        using var game = Announcing(id: 0, isAward: 1, () =>
        {
            UserData.SetGameModeAndLevel(GameMode.Normal, 4);
            UserData.SetUAYAttackLevel(3);
        });
        var refund = QZ_Config.GetCompensate_Gold(2, 2);
        // A refund of zero would let the sum below pass without showing that the refund is paid.
        Assert.True(refund > 0);

        game.Tap("Draw_Btn").Tap("QZ_SignIn/SignIn_Btn").Tap("QZ_SignIn/Confirm_Btn");
        while (game.Shows("QZ_Gain"))
            game.TapWhenReady("QZ_Gain/Confirm_Btn");

        Assert.Equal(2000 + 1000 + refund, UserData.GetGold().ToDouble());
        Assert.Equal(("20", "220", 1), (UserData.GetJewel(), UserData.GetGear(), UserData.GetEquip(1)));
        Assert.False(QZ_Main.instance.isStart);
    }

    [Fact]
    public void An_id_without_a_record_closes_at_once()
    {
        using var game = TestGame.InLobby();

        // With no record to show, the screen closes itself and still marks the id as drawn.
        QZ_UIManager.OpenUI<QZ_Announ>(UI_Announ, UI_None).Init(77);

        Assert.Equal((false, true), (game.Shows("QZ_Announ"), UserData.IsDrawAnnounAward(77)));
    }
}
