/// <summary>
/// The settings overlay's save copies: "Export Save" writes the whole save as one file beside it, to copy
/// to another machine; "Import Save" checks a file the player put beside the save and sets it to be taken
/// at the next start, so the running game never has its save swapped under it. Each returns what to tell
/// the player.
/// </summary>
public static class SaveCopies
{
    public const string ExportName = "Pondora save.pondorasave", ImportName = "Pondora import.pondorasave";

    private static FileSettingsStore Store => GameWorld.Current?.Settings as FileSettingsStore;

    /// <summary>The folder the save lives in (where both files go), or null when the game keeps no save file.</summary>
    public static string Folder => Store is { } store ? Path.GetDirectoryName(Path.GetFullPath(store.FilePath)) : null;

    public static string Export()
    {
        var store = Store;
        if (store == null) return "This game keeps no save file to copy.";
        string file = Path.Combine(Folder, ExportName);
        try
        {
            Data.Save();
            SaveTransfer.Export(store, file);
            return $"Your save was copied to \"{file}\". Put it beside the save of another computer as \"{ImportName}\" and import it there.";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the save could not be exported to {file}: {ex.Message}");
            return "Your save could not be copied: " + ex.Message;
        }
    }

    public static string Import()
    {
        var store = Store;
        if (store == null) return "This game keeps no save file to replace.";
        string file = Path.Combine(Folder, ImportName);
        if (!File.Exists(file)) return $"Put the save file in \"{Folder}\" named \"{ImportName}\", then press Import Save again.";
        try
        {
            int entries = SaveTransfer.Stage(store, file);
            return $"The save is ready ({entries} entries). Restart Pondora to play it; the save you have now is kept as a backup.";
        }
        catch (InvalidDataException ex)
        {
            Log.Warn(ex.Message);
            return ex.Message;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the save in {file} could not be read: {ex.Message}");
            return "That file could not be read: " + ex.Message;
        }
    }
}
