namespace Roadforge.Game;

// The sprites and templates that the lobby and the reward screens share.
public sealed partial class QZ_Game
{
    /// <summary>Gold, jewel, offline earnings, gift box, speed-up, automatic merge, gear, big gift box.</summary>
    public readonly Sprite[] m_Award_Sprites =
        [.. new[] { "gold", "jewel", "offline", "gift_advert", "speed_up", "auto_merge", "gear", "gift_big" }.Select(Art.Icon)];

    /// <summary>A button that cannot be used, the challenge button when ready, a button that can be used.</summary>
    public readonly Sprite[] m_Btn_Sprites =
        [Art.Button(ButtonStyle.Grey), Art.Button(ButtonStyle.Violet), Art.Button(ButtonStyle.Green)];

    /// <summary>The pointing hand lifted, and pressing.</summary>
    public readonly Sprite[] m_HandAnim_Sprites = [Art.Icon("hand_up"), Art.Icon("hand_down")];

    public readonly Template[] m_UI_Prefabs =
    [
        UiTemplates.Burst(Theme.Gold, 150, sparkles: 0, recycles: true),
        UiTemplates.Burst(Theme.Green, 320, sparkles: 8),
        UiTemplates.Burst(Theme.Cyan, 280, sparkles: 10),
    ];

    public readonly Template m_AddGold_Prefab_1 = BoardEffects.IncomeText();
    public readonly Template m_AddGold_Prefab_2 = UiTemplates.FlyingIcon("gold");
    public readonly Template m_AddJewel_Prefab = UiTemplates.FlyingIcon("jewel");
    public readonly Template m_AddGear_Prefab = UiTemplates.FlyingIcon("gear");
    public readonly Template m_AddGold_LiZi_Anim_Obj = UiTemplates.CoinFountain();
    public readonly Template m_UsePower_Anim_Obj = UiTemplates.FlyingPower();
    public readonly Template m_GetDouble_Anim_Obj = UiTemplates.DoubledReward();

    /// <summary>The pulse of a counter that does not show, such as the lobby's during a level, which spreads unseen.</summary>
    readonly Template hiddenCounterPulse = UiTemplates.Burst(Theme.Gold, 150, sparkles: 0, recycles: true);

    public Template CounterPulse => m_UI_Prefabs[0];
    public Template UpgradeButtonBurst => m_UI_Prefabs[1];
    public Template UpgradeRowBurst => m_UI_Prefabs[2];

    /// <summary>Plays the pulse on a counter's icon, which is its child 1.</summary>
    public void PulseCounter(Node counter)
    {
        if (counter.IsActiveInHierarchy)
        {
            CounterPulse.Instantiate(counter).LocalPosition = counter[1].LocalPosition;
            return;
        }
        var pulse = hiddenCounterPulse.Instantiate(counter);
        pulse.LocalPosition = counter[1].LocalPosition;
        UiTemplates.SpreadNow(pulse);
    }

    /// <summary>The background of a claim button.</summary>
    public Sprite ClaimSprite(bool isUsable) => m_Btn_Sprites[isUsable ? 2 : 0];
}
