/*
 * Tests the notes attached to objects: ObjectNote's letter colour, size and anchor, and the note
 * that hangs over a story chest during a cave run. The first two tests need only a component in a
 * shell world, while the chest test starts a real run and has it create the room with the chest.
 */
using Pondora.Game.Tests.Cave;

namespace Pondora.Game.Tests.Story;

public class ObjectNoteTests
{
    [Theory]
    [InlineData(0.1f, 0.2f, 0.3f, 1f)]   // a dark note: white letters
    [InlineData(0.5f, 0.5f, 0.49f, 1f)]  // just below half bright
    [InlineData(0.5f, 0.5f, 0.5f, 0f)]   // half bright and above: black letters
    [InlineData(1f, 1f, 0.9f, 0f)]
    public void Its_letters_are_white_on_a_dark_note_and_black_on_a_light_one(float r, float g, float b, float letters)
    {
        using var w = new Shell.ShellTestWorld();
        var note = new GameObject("Thing").AddComponent<ObjectNote>();
        note.Color = new Color(r, g, b, 1f);
        note.SetStyle();
        Assert.Equal(new Color(letters, letters, letters, 1f), note.TextColor);
        Assert.Equal(note.TextColor, note.Style.textColor);
        Assert.Equal((6, 6, 5, 5), (note.Style.padding.left, note.Style.padding.right, note.Style.padding.top, note.Style.padding.bottom));
    }

    [Fact]
    public void The_box_grows_with_its_text_wraps_when_long_and_an_old_offset_moves_into_the_anchor()
    {
        using var w = new Shell.ShellTestWorld();
        var go = new GameObject("Thing");
        // The object is inactive while Offset is set, because a component added to an active
        // object wakes at once and would miss the value. On activation the 1.5 moves into
        // AnchorOffset's height and Offset returns to 0, so the shift is not held in both places.
        go.SetActive(false);
        var note = go.AddComponent<ObjectNote>();
        note.Offset = 1.5f;
        go.SetActive(true);
        Assert.Equal(new Vector3(0f, 1.5f, 0f), note.AnchorOffset);
        Assert.Equal(0f, note.Offset);
        Assert.Equal(Vector2.Zero, note.Size);

        note.NoteText = "Hi";
        var small = note.Size;
        note.NoteText = "Hi there, this is a much longer note that has to wrap onto a few lines to fit";
        // The width limit applies to the text alone: the 12 added to it is the left and right
        // padding of 6 each.
        Assert.True(note.Size.X > small.X && note.Size.X <= ObjectNote.MaxWidth + 12f);
        // More than one and a half times the height of the short note can only come from further
        // lines, which shows that the text wrapped.
        Assert.True(note.Size.Y > small.Y * 1.5f);
    }

    [Fact]
    public void A_story_chest_carries_its_note_over_it_in_the_run_until_it_is_opened()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        cave.immortalTime = 100f;
        t.RunSeconds(6f);
        var p = cave.parts.OfType<CavePickups>().Single();
        // The story entry and the countdown are set by hand before CreateItemRoom, so the story
        // chest appears now and not at some later point of the run. The 1 in the entry comes back
        // as the note's chapter.
        p.DeepStory.story[0] = new Vector2(1, 0);
        p.chestCountDown = 10f;
        Assert.True(p.CreateItemRoom(cave));
        var chest = GameObject.Find(CavePickups.RoomStoryName);
        var note = chest.GetComponent<StoryChestNote>();
        Assert.Equal(1, note.chapter);
        t.World.RunFrames(2, CaveControlTestWorld.Frame);
        Assert.True(note.box.activeSelf);
        Assert.Equal(StoryChestNote.Caption, note.box.GetComponentInChildren<Text>().text);
        // The box's corner follows the chest's screen point as the camera moves on.
        var before = note.box.GetComponent<RectTransform>().anchoredPosition;
        t.RunSeconds(0.5f);
        Assert.NotEqual(before, note.box.GetComponent<RectTransform>().anchoredPosition);

        // Sets the static value that a carried story item leaves, without touching the chest: the
        // note hides because of that value alone, so the chest need not be reached in play.
        CaveControl.storycarry = 1;
        t.World.RunFrames(2, CaveControlTestWorld.Frame);
        Assert.False(note.box.activeSelf);
    }
}
