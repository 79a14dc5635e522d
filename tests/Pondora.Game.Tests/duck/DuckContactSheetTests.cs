/*
 * Runs the duck contact sheet scene headless and checks its layout in screen pixels. Card boxes
 * come from CanvasPoint.Of at the lower left and upper right corners, then are tested against the
 * 1280 by 720 screen and against each other.
 */
using Pondora.Game.Tests.Shell;

namespace Pondora.Game.Tests.Duck;

public class DuckContactSheetTests
{
    [Fact]
    public void Every_card_lies_whole_on_the_screen_apart_from_the_others_with_its_duck_shown_inside_it()
    {
        using var w = new ShellTestWorld();
        w.Start(DuckContactSheet.SceneName);
        w.RunUntilScene(DuckContactSheet.SceneName);
        w.World.Step();

        var cards = GameObject.FindObjectsOfType<RectTransform>().Where(r => r.gameObject.name.StartsWith("Card ")).ToList();
        // The fixed count keeps the later loops from passing on an empty list if the cards are
        // renamed.
        Assert.Equal(24, cards.Count);
        var boxes = cards.Select(c => (lo: CanvasPoint.Of(c.gameObject, 0, 0), hi: CanvasPoint.Of(c.gameObject, 1, 1))).ToList();
        foreach (var (lo, hi) in boxes)
            Assert.True(lo.X >= 0 && lo.Y >= 0 && hi.X <= 1280 && hi.Y <= 720, $"card off the screen: {lo} to {hi}");
        // Each pair is compared once. The comparisons are strict, so cards that merely share an
        // edge do not count as overlapping.
        for (int i = 0; i < boxes.Count; i++)
        for (int j = i + 1; j < boxes.Count; j++)
            Assert.False(boxes[i].lo.X < boxes[j].hi.X && boxes[j].lo.X < boxes[i].hi.X && boxes[i].lo.Y < boxes[j].hi.Y && boxes[j].lo.Y < boxes[i].hi.Y,
                $"{cards[i].gameObject.name} overlaps {cards[j].gameObject.name}");

        // Each card shows a duck of its own through a view, so the screen's camera never draws one loose behind the cards.
        var ducks = cards.Select(c => c.GetComponentInChildren<WorldView>()?.target?.gameObject).ToList();
        Assert.All(ducks, d => Assert.NotNull(d?.GetComponent<DuckSpriteManagement>()));
        Assert.Equal(24, ducks.Distinct().Count());
    }
}
