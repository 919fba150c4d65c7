/*
 * Checks that the car on the road, the current id and the stored id change at their own moments
 * when a car is swapped, previewed or lent for a trial. Each test drives its own headless game,
 * calls Battle, lets game time pass and compares the three ids through Cars, which needs exactly
 * one car node under m_Player_Tra.
 */
using static Roadforge.Tests.TestLevels;

namespace Roadforge.Tests;

public class CarSwapTests
{
    /// <summary>The car on the road, the current id and the stored id.</summary>
    static (int Shown, int Current, int Stored) Cars =>
        (Battle.m_Player_Tra.Children.Single().Get<SpriteRenderer>().Sprite!.Path[^3..].ToInt(), Battle.CurCarID,
            UserData.GetCurCarEquip());

    [Fact]
    public void A_change_drives_the_old_car_off_and_the_new_one_in_while_a_preview_stores_nothing()
    {
        using var game = Lobby([new() { time = 60 }]);

        Battle.OnChangeCar(104);
        game.Wait(0.45f);
        // Both ids are already 104 while the old car 101 is still on the road, near Y 2 on its way
        // out; 104 itself shows only afterwards.
        Assert.Equal((101, 104, 104), Cars);
        Assert.InRange(Car.Position.Y, 1.9f, 2f);
        game.Wait(0.6f);
        Assert.Equal(((104, 104, 104), -3.5f), (Cars, Car.Position.Y));

        Battle.OnChangeCar_4(110);
        game.Frames();
        Assert.Equal((110, 104, 104), Cars);
    }

    [Fact]
    public void A_trial_car_takes_over_after_half_an_orbit_without_being_stored()
    {
        using var game = Driving(new() { time = 60, isExp = 107 });

        Battle.OnIsCreateCurCar();
        game.Wait(0.4f);
        Assert.True(Battle.isExperienceCarAnim);
        Assert.NotNull(Battle.m_Effect_Tra.Find("TrialSwap"));

        game.Wait(0.15f);
        Assert.Equal(((107, 107, 101), false), (Cars, Battle.isExperienceCarAnim));
        Assert.Null(Battle.m_Effect_Tra.Find("TrialSwap"));
    }

    [Fact]
    public void A_level_of_all_power_ups_sends_six_to_the_car()
    {
        using var game = Driving(new() { time = 60, isExp = QZ_Game.AllPowerUps }).Wait(2);
        var run = QZ_Config.instance.temporary;

        Assert.Equal((6, 2, 0), (run.getSkills, run.getSkill_1, run.getSkill_3));
    }
}
