using Kit = UI.Ui;

/// <summary>
/// The note over a story room's chest: it tells the player the chest holds a piece of the story, and goes once
/// the chest is opened.
/// </summary>
public sealed class StoryChestNote : ObjectNoteInGame
{
    public const string Caption = "Story chest!\nRun in to open it";
    public int chapter;

    /// <summary>Pins the note above a story chest of that chapter.</summary>
    public static StoryChestNote Pin(GameObject chest, int chapter)
    {
        if (chest == null) return null;
        var note = chest.AddComponent<StoryChestNote>();
        note.chapter = chapter;
        note.Color = Kit.StoryLook.NoteBack;
        note.FontSize = 26;
        note.Bold = true;
        // The box's upper-left corner, so that the box stands centred above the chest.
        note.AnchorOffset = new Vector3(1.3f, -3.1f, 0f);
        note.NoteText = Caption;
        return note;
    }

    protected override void OnNoteFrame()
    {
        if (Text.Length > 0 && CaveControl.storycarry == chapter) NoteText = "";
    }
}
