using Pondora.Engine;

namespace Pondora.App;

/// <summary>--export-save and --import-save: move the save between machines without starting the game.</summary>
public static class SaveTransferCommand
{
    /// <summary>Does the one transfer asked for; 0 when it worked, 2 (with a message) when it did not.</summary>
    public static int Run(CommandLine cmd, FileSettingsStore settings)
    {
        try
        {
            if (cmd.ExportSave != null)
            {
                SaveTransfer.Export(settings, cmd.ExportSave);
                Console.WriteLine($"The save was written to {Path.GetFullPath(cmd.ExportSave)}.");
            }
            else
            {
                var result = SaveTransfer.Import(settings, cmd.ImportSave);
                Console.WriteLine($"The save was imported from {Path.GetFullPath(cmd.ImportSave)} ({result.Entries} entries)."
                    + (result.BackupPath != null ? $" The save it replaced is kept as {result.BackupPath}." : ""));
            }
            return 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error(ex.Message);
            return 2;
        }
    }
}
