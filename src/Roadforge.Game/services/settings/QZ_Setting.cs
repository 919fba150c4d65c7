/*
 * Shows the stored sound, vibration and language choices and changes them on a click. A click
 * changes UserData first and then redraws the switch from it, so the picture follows the stored
 * value and no second copy is kept here. SettingLayout fills the required fields and binds the
 * clicks, and Started draws the first state.
 */
namespace Roadforge.Game;

/// <summary>The settings: sound, vibration, language and two web links.</summary>
public sealed class QZ_Setting : QZ_UIParent
{
    public required Switch m_Music_Obj;
    public required Switch m_Shake_Obj;
    public required Dropdown m_Language_Dropdown;

    /// <summary>The switch when on, and when off.</summary>
    public required Sprite[] m_BtnSprites;

    public void OnStart()
    {
        OnShowMusic();
        OnShowShake();
        OnShowLanguage();
    }

    public void OnShowMusic() => Show(m_Music_Obj, UserData.IsOpenSound());

    public void OnShowShake() => Show(m_Shake_Obj, UserData.IsOpenShake());

    public void OnShowLanguage() => m_Language_Dropdown.Value = UserData.GetLang();

    public void OnClickMusic_Btn()
    {
        // Played before the value flips, so switching sound off is still heard, while switching it
        // on makes no click.
        QZ_Music.instance.OnPlay_UI_Click();
        if (UserData.IsOpenSound())
        {
            UserData.CloseSound();
            QZ_Music.instance.ShopBGM();
        }
        else
        {
            UserData.OpenSound();
            // Plays the source that ShopBGM stopped, or starts the menu track if there is none.
            QZ_Music.instance.PlayBGM();
        }
        OnShowMusic();
    }

    public void OnClickShake_Btn()
    {
        QZ_Music.instance.OnPlay_UI_Click();
        if (UserData.IsOpenShake())
            UserData.CloseShake();
        else
            UserData.OpenShake();
        OnShowShake();
    }

    /// <summary>
    /// Reads the dropdown and not val, so the dropdown must already hold the new choice when it
    /// raises Changed.
    /// </summary>
    public void OptionLang(int val) => QZ_Config.SetLang(m_Language_Dropdown.Value);

    public void OnClickContact_Btn() => World.Current.Host.Device.OpenPage(StaticData.siteUrl);

    public void OnClickDeal_Btn() => World.Current.Host.Device.OpenPage(StaticData.privacyUrl);

    public void OnClickClose_Btn()
    {
        QZ_Music.instance.OnPlay_UI_Banner();
        QZ_UIManager.CloseUI(Node);
    }

    protected override void Started() => OnStart();

    void Show(Switch control, bool isOn)
    {
        control.OnLabel.SetActive(isOn);
        control.OffLabel.SetActive(!isOn);
        control.Knob.Sprite = m_BtnSprites[isOn ? 0 : 1];
    }

    public sealed record Switch(Node Button, Node OnLabel, Node OffLabel, Image Knob);
}
