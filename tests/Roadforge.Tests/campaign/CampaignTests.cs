/*
 * Plays a seeded campaign in a chosen style until a condition on its diary holds, then judges the
 * result. The last two tests play nothing: they launch a TestGame, read the level tables through
 * QZ_Config and keep the game until the end of the test. LevelsOf narrows those tables to one
 * mode, in table order, which both rely on as they compare each level with those before it.
 */
namespace Roadforge.Tests;

/// <summary>The first minutes of the game's own campaign. <c>./lab campaign</c> plays all of it.</summary>
public sealed class CampaignTests
{
    [Fact]
    public void A_newcomer_merges_at_once_and_beats_the_first_boss_within_ten_minutes()
    {
        // The second condition ends a run that never wins level 5 once its first day is over, so a
        // failing run does not go on for ever.
        var diary = new Campaign(Style.NoAdverts, seed: 1, diary => diary.HasWon(5) || diary.Day > 1).Diary;

        Assert.Empty(Style.JudgeOpening(diary));
        Assert.InRange(diary.Wins[4].Time - diary.Start, TimeSpan.Zero, TimeSpan.FromMinutes(10));
    }

    [Fact]
    public void A_player_who_never_steers_is_soon_stopped()
    {
        var style = Style.NeverSteers;

        Assert.Empty(style.Judge(new(style, seed: 1, style.IsOver)));
    }

    [Fact]
    public void A_broken_promise_is_reported()
    {
        var twoLevels = new Campaign(Style.NoAdverts, seed: 1, diary => diary.HasWon(2));

        // One run of two levels is held against three styles. The exact counts show that broken
        // promises are found and also how many.
        Assert.Equal(2, Style.NoAdverts.Judge(twoLevels).Count());
        Assert.Equal(2, Style.Adverts.Judge(twoLevels).Count());
        Assert.Single(Style.NeverSteers.Judge(twoLevels));
    }

    [Fact]
    public void Each_level_brings_at_most_one_new_enemy_and_every_fifth_a_stronger_boss()
    {
        using var game = TestGame.Launch(new());
        HashSet<EnemyData> met = [];
        var lastBossHealth = 0.0;

        foreach (var level in LevelsOf(GameMode.Normal))
        {
            var inFormations = level.timeEvents.Ints().SelectMany(id => QZ_Config.GetTimeEvent(id)!.eventIDs.Ints())
                .Select(id => QZ_Config.GetEnemyEvent(id)!.enemyid);
            var newcomers = level.enemyDatas.Ints().Concat(inFormations).Select(id => QZ_Config.GetEnemyData(id)!)
                .Where(met.Add).ToLookup(enemy => enemy.enemyType == EnemyKind.Boss);
            // Null if the level brings no new boss. Two new bosses in one level make
            // SingleOrDefault throw, which fails the test too.
            var boss = newcomers[true].SingleOrDefault();

            Assert.True(newcomers[false].Count() <= 1, $"Level {level.levelId} brings several new enemies.");
            Assert.True(level.levelId % 5 == 0 ? level.isBoss == 1 && boss?.blood > lastBossHealth : level.isBoss == 0,
                $"Level {level.levelId} has the wrong boss.");
            lastBossHealth = boss?.blood ?? lastBossHealth;
        }
    }

    [Fact]
    public void Timed_levels_last_from_30_to_90_seconds_and_challenge_goals_are_running_totals()
    {
        using var game = TestGame.Launch(new());
        // The leading 0 makes the first goal a gap of its own: goals of 40 and 100 give gaps of 40
        // and 60.
        int[] totals = [0, .. LevelsOf(GameMode.Challenge).Select(level => level.time)];

        // A distance is reckoned from the time goal's clock, so only a kill goal can do without one.
        Assert.All(LevelsOf(GameMode.Normal).Where(level => level.enemyNum == 0), level => Assert.InRange(level.time, 30, 90));
        Assert.All(totals.Zip(totals.Skip(1), (before, after) => after - before), seconds => Assert.InRange(seconds, 30, 90));
    }

    static IEnumerable<LevelData> LevelsOf(int mode) => QZ_Config.levels.levels.Where(level => level.modeId == mode);
}
