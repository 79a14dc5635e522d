namespace Pondora.Engine;

/// <summary>
/// How a lasting store is faring: whether it can write at all, and what the player should be told about
/// it. A store that keeps everything in memory has nothing to say and does not offer this.
/// </summary>
public interface ISaveStatus
{
    /// <summary>False while writes fail (a full disk, a read-only folder); the store keeps trying.</summary>
    bool CanSave { get; }

    /// <summary>Why writes fail, in words for people; null while they work.</summary>
    string SaveProblem { get; }

    /// <summary>Where the save lives (a file's full path), for messages to the player.</summary>
    string Location { get; }

    /// <summary>Messages for the player that have not been shown yet, in plain words; each is handed out once.</summary>
    IReadOnlyList<string> TakeNotices();
}
