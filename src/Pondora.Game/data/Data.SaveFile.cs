/// <summary>
/// The save as one file to copy to another machine, for the settings overlay: export writes every stored
/// entry with a version and a checksum; import checks the whole file first, keeps the current save aside,
/// then takes the file's entries and reloads the records from them.
/// </summary>
public static partial class Data
{
    /// <summary>Writes the save to <paramref name="file"/>. Saves the records first, so the file holds the latest progress.</summary>
    public static void ExportSave(string file)
    {
        Save();
        SaveTransfer.Export(FileStore(), file);
    }

    /// <summary>
    /// Replaces the save with an exported file and reloads the records; returns where the replaced save was
    /// copied. Throws <see cref="InvalidDataException"/> (with a message for the player) for a file that is
    /// not a sound export, in which case nothing changes.
    /// </summary>
    public static string ImportSave(string file)
    {
        var result = SaveTransfer.Import(FileStore(), file);
        Load();
        return result.BackupPath;
    }

    private static FileSettingsStore FileStore() =>
        GameWorld.Current?.Settings as FileSettingsStore
        ?? throw new InvalidOperationException("this world keeps its settings in memory only; there is no save file to export or replace");
}
