/*
 * Checks how leaderboard data is taken apart: a stored name into player and title, an answer into
 * its lists, and a player's row into the rank to show. The first two tests call LeaderboardAnswer
 * with fixed input. The last one swaps the static Log.Sink and restores it in a finally block, so
 * later tests log where they did before.
 */
namespace Pondora.Game.Tests.Town;

public class LeaderboardTests
{
    [Theory]
    [InlineData("Izzy0_0Brave Paddler", "Izzy", "Brave Paddler")]
    [InlineData("Izzy", "Izzy", "-")]
    [InlineData("A0_0B0_0C", "A", "B0_0C")]
    public void A_rank_name_is_split_from_its_title_at_the_first_separator(string n, string name, string title)
    {
        // Only the first "0_0" splits, so "A0_0B0_0C" keeps "B0_0C" as its title. Without a
        // separator the title is "-".
        Assert.Equal((name, title), LeaderboardAnswer.SplitName(n));
    }

    [Fact]
    public void The_pages_are_read_and_a_player_beyond_the_board_is_100_plus()
    {
        var first = LeaderboardAnswer.Read("""ok {"me":[{"n":"Izzy0_0Hatchling","r":"140","s":"812"}],"result":[{"n":"Top","r":"1","s":"9000"}]}""", "me");
        Assert.Equal("Izzy0_0Hatchling", first.me[0].n);
        var rows = Enumerable.Range(1, 100).Select(i => new LeaderboardAnswer.Rank("Duck" + i, i.ToString(), (10000 - i).ToString())).ToList();
        // None of the 100 rows bears the player's name, so the rank of 140 in the player's own row
        // gives way to "100+".
        Assert.Equal("100+", LeaderboardAnswer.PlayerRank(first.me[0], rows));
        // Index 41 is the 42nd row; once the name is found there, its rank is given.
        rows[41] = new LeaderboardAnswer.Rank("Izzy0_0Hatchling", "42", "812");
        Assert.Equal("42", LeaderboardAnswer.PlayerRank(first.me[0], rows));
    }

    [Fact]
    public void An_answer_that_cannot_be_read_is_logged_and_gives_nothing()
    {
        var lines = new List<string>();
        var previous = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            Assert.Null(LeaderboardAnswer.Read("<html>502</html>", "me"));
            Assert.Null(LeaderboardAnswer.Read("""{"me":[{"n":"x" """, "me"));
            Assert.Equal(2, lines.Count(l => l.Contains("leaderboard")));
        }
        finally { Log.Sink = previous; }
    }
}
