namespace Roadforge.Tests;

/// <summary>The first minutes of the game's own campaign. <c>./lab campaign</c> plays all of it.</summary>
public sealed class CampaignTests
{
    [Fact]
    public void A_newcomer_merges_at_once_and_beats_the_first_boss_within_ten_minutes()
    {
        var diary = new Campaign(Style.NoAdverts, seed: 1, diary => diary.HasWon(5) || diary.Day > 1).Diary;

        Assert.Empty(Style.JudgeOpening(diary));
        Assert.InRange(diary.Wins[4].Time - diary.Start, TimeSpan.Zero, TimeSpan.FromMinutes(10));
    }
}
