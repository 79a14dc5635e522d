namespace Pondora.Engine;

/// <summary>
/// The few file operations the settings store makes, in one place, so that a test can stand in a disk
/// that is full or read-only (which a test run as an administrator cannot get from the real disk).
/// </summary>
public class SettingsFileSystem
{
    public static readonly SettingsFileSystem Real = new();

    public virtual bool FileExists(string path) => File.Exists(path);
    public virtual bool DirectoryExists(string path) => Directory.Exists(path);
    public virtual byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);
    public virtual void CreateDirectory(string path) => Directory.CreateDirectory(path);
    public virtual void Copy(string from, string to) => File.Copy(from, to, overwrite: false);
    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>Writes the bytes and flushes them to the disk before returning, so a rename after it is safe.</summary>
    public virtual void WriteDurably(string path, byte[] bytes)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    /// <summary>Renames over the target in one step: a reader sees the old file or the new, never a mix.</summary>
    public virtual void Replace(string from, string to) => File.Move(from, to, overwrite: true);
}
