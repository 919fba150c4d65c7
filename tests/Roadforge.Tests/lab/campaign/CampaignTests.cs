/*
 * Plays simulated campaigns from a fixed seed and lets each playing style judge the diary against
 * its own promises, where an empty judgement means all were kept.
 */
namespace Roadforge.Tests;

/// <summary>The first minutes of the game's own campaign. <c>./lab campaign</c> plays all of it.</summary>
public sealed class CampaignTests
{
    [Fact]
    public void A_newcomer_merges_at_once_and_beats_the_first_boss_within_ten_minutes()
    {
        // The day limit ends a run that never reaches its fifth win, which is Wins[4] below.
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

        // Stopping after two wins leaves promises unkept on purpose, to show that Judge can fail a
        // run.
        Assert.Equal(2, Style.NoAdverts.Judge(twoLevels).Count());
        Assert.Equal(2, Style.Adverts.Judge(twoLevels).Count());
        Assert.Single(Style.NeverSteers.Judge(twoLevels));
    }
}
