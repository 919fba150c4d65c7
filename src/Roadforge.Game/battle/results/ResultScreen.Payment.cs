namespace Roadforge.Game;

public abstract partial class ResultScreen
{
    const int IconsWhenTaken = 10;
    const int IconsPerMultiple = 5;

    /// <summary>The gold from the moment the player has taken it; a screen is paid only once.</summary>
    OwedReward? payment;

    /// <summary>Gold that the save owes before the player takes it: a won level's, or what an advert has earned.</summary>
    OwedReward? kept;

    /// <summary>The multiple that the advert earned, as it stood when the advert reported it.</summary>
    int advertFactor;

    string? shownGold;

    public void OnClick_Receive_Btn()
    {
        if (!Game.isNewbie)
            OnReceive();
    }

    /// <summary>Takes the gold, also in the tutorial.</summary>
    public void OnReceive() => Pay(1);

    public void OnClick_Double_Btn() =>
        GameAdvert.instance.ShowRequestRewardBasedVideo(Placement, OnDouble, earned: OweMultiple);

    protected virtual void OnDouble() => Pay(advertFactor);

    protected override void Step()
    {
        if (m_Top_Obj.Node.IsActive)
            ShowStoredGold();
    }

    /// <summary>Lets the gold go unpaid, for the ways out that pay none.</summary>
    void ForfeitGold()
    {
        kept?.Forfeit();
        kept = null;
    }

    void Keep(int factor)
    {
        var gold = new Reward(RewardType.Gold, total * factor);
        if (kept is null)
            kept = OwedReward.Keep(gold, Placement);
        else if (kept.Reward != gold)
            kept.Raise(gold);
    }

    /// <summary>From the moment the advert has earned, the save owes its multiple.</summary>
    void OweMultiple()
    {
        if (payment is not null)
            return;
        advertFactor = doubleVar;
        Keep(advertFactor);
    }

    void Pay(int factor)
    {
        if (payment is not null)
            return;
        Keep(factor);
        (payment, kept) = (kept!, null);
        payment.Hand();
        Run(IOnAddGoldAnim(payment, factor));
    }

    async Routine IOnAddGoldAnim(OwedReward gold, int factor)
    {
        m_Top_Obj.Node.Show();
        ShowStoredGold();
        m_Panel_Obj_1.Show();
        await Wait.Seconds(0.1f);

        if (total > 0)
        {
            if (factor == 1)
            {
                FlyGold(IconsWhenTaken);
            }
            else
            {
                await IOnAddGoldAnim_2(gold.Reward, factor);
            }
            await Wait.Seconds(1);
        }
        gold.Settle();
        OnClick_RetrunMain_Btn();
    }

    /// <summary>The gold icons and the fanfare of a multiplied total.</summary>
    async Routine IOnAddGoldAnim_2(Reward gold, int factor)
    {
        FlyGold(factor * IconsPerMultiple);
        var fanfare = Game.m_GetDouble_Anim_Obj.Instantiate(Node.Parent!, Node.Position);
        fanfare.Find("Amount_Text")!.Get<Text>().Value = gold.AmountText;
        await Wait.Seconds(0.8f);
        fanfare.Destroy();
    }

    void FlyGold(int icons) =>
        QZ_AddItem_Anim.Fly(Game.m_AddGold_Prefab_2, icons, Node.Position, Lobby.m_Gold_Obj.Position, Node.Parent!);

    void ShowStoredGold()
    {
        var gold = UserData.GetGold();
        if (gold != shownGold)
            m_Top_Obj.Text.ShowNumber((shownGold = gold).ToDouble(), NumberForms.Amount);
    }
}
