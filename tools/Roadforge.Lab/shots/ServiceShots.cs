/*
 * Photographs the logo, settings, both full-screen adverts and the offline notice. The first
 * scenes share one launch; the last needs a new lobby with network detection switched on.
 */
namespace Roadforge.Lab;

public sealed class ServiceShots : ShotSet
{
    protected override void Take()
    {
        var game = Launch().Wait(1);
        Snap("logo");

        game.EnterLobby(() => { });
        QZ_UIManager.OpenUI(QZ_Config.UIs.UI_Setting, QZ_Config.UIs.UI_None);
        game.Wait(1);
        Snap("settings");
        game.Tap("Language_Btn").Wait(0.5f);
        Snap("settings_languages");

        GameAdvert.instance.ShowRequestRewardBasedVideo("AddGear", () => { });
        game.Wait(2);
        Snap("advert_rewarded");
        game.Tap("Advert_Close_Btn").Wait(0.5f);
        GameAdvert.instance.ShowInterstitial();
        game.Wait(0.5f);
        Snap("advert_interstitial");

        game = InLobby(() => { }, new GameSetup().WithSettings("""{"detectionNetwork": 1}"""));
        // The connection is cut only after the lobby is up, so that loading still happens online.
        game.Machine.IsOnline = false;
        game.Wait(2);
        Snap("no_internet");
    }
}
